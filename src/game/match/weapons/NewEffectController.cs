namespace Durnax.Game.Match.Weapons;

public enum NewEffectType { NONE }

// TODO(weapons): only what the tanks call is declared.
/// <summary>Shows pooled effects.</summary>
public static class NewEffectController
{
    public static void ActiveEffectInGame(NewEffectType type, Vector3 position, Vector3 forward) { }
}
