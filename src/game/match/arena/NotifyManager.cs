namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the tanks call is declared.
/// <summary>Notices of pickups.</summary>
public sealed class NotifyManager : Behaviour
{
    public static NotifyManager? Instance => Singles.Find<NotifyManager>();

    public void ActiveNotify(int type, int value) { }

    public void ShowBonus(int type) { }
}
