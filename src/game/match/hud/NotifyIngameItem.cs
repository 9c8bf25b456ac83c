namespace Durnax.Game.Match.Hud;

// TODO(hud): only what the tanks call is declared.
/// <summary>A notice of two lines.</summary>
public sealed class NotifyIngameItem : Behaviour;
