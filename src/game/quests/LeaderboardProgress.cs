namespace Durnax.Game.Quests;

// TODO(quests): only what the daily champion result calls is declared.
/// <summary>The day's progress through the ranks.</summary>
public sealed class LeaderboardProgress : Behaviour
{
    public void RunWhenDataLoaded() { }
}
