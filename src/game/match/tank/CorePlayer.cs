namespace Durnax.Game.Match.Tank;

/// <summary>Notes on an object which stone it has picked up.</summary>
public sealed class CorePlayer : Behaviour
{
    public GoalController? goalPick { get; init; }
}
