namespace Durnax.Game.Match.Arena;

/// <summary>Colours something that belongs to one end of the pitch as ours or theirs.</summary>
public sealed class SideTint(int team) : Behaviour
{
    Visual look = null!;

    protected override void OnCreate() => look = Get<Visual>();

    protected override void OnLateFrame()
    {
        var viewersTeam = GameController.Instance?.reverseCamera < 0 ? 1 : 0;
        look.Tint = team == viewersTeam ? Theme.Ally : Theme.Enemy;
    }
}
