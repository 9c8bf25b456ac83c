namespace Durnax.Game.Results;

// TODO(results): only what the menu calls is declared.
/// <summary>Celebrates a new level.</summary>
public sealed class LevelUpController : Behaviour;
