namespace Durnax.Game.Match.Hud;

// TODO(hud): only what the tanks call is declared.
/// <summary>The match's feed of notices.</summary>
public sealed class NotifyIngameController : Behaviour
{
    public static readonly Color colorRed = Theme.Enemy;
    public static readonly Color colorGreen = Theme.Green;
    public static readonly Color colorBlue = Theme.Ally;

    public static NotifyIngameController? Instance => Singles.Find<NotifyIngameController>();

    public void SetEatGalaxyStone(string name, int teamId) { }

    public static bool clearGalaxyNotiOnSpawn { get => false; set { } }
}
