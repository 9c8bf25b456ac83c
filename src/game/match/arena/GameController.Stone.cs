namespace Durnax.Game.Match.Arena;

// Every client runs these timers and only the master acts on them, so a new master finishes what the old one began.
public sealed partial class GameController
{
    const float StoneReturnSeconds = 10;
    const float HolderCheckSeconds = 0.7f;

    bool isValidatingGalaxyStone;

    /// <summary>Puts a stone back on its spawn point, a while after a goal.</summary>
    public void RespawnGoal(GoalController goal) => After(StoneReturnSeconds, () =>
    {
        if (goal.Exists() && Net.IsMaster)
            goal.Respawn(goal.Home);
    });

    /// <summary>Announces a goal.</summary>
    public void GoalGalaxyStoneCapture(TankBase scorer)
    {
        var key = scorer.IsLocalPlayer ? "youHaveScore" : scorer.IsOnViewersSide ? "yourTeamHasScore" : "enemyTeamHasScore";
        Announce(key, "backCenterGetStone");
        (scorer.IsOnViewersSide ? Sfx.Goal : Sfx.Alarm).Play();
    }

    /// <summary>Of two tanks that took the stone at nearly the same moment, the earlier keeps it.</summary>
    public void ValidateGoalStone(TankBase playerCheck) => CheckHolders(() =>
    {
        foreach (var other in CarriersOfStone().Where(other => other != playerCheck && playerCheck.Exists()).ToList())
        {
            var later = other.timeIsSuperRobo > 0 && other.timeIsSuperRobo < playerCheck.timeIsSuperRobo ? playerCheck : other;
            later.replica.Call(later.PickGoal, TankBase.NoStone, false);
        }
    });

    /// <summary>Once the super robot is gone, nobody counts as having the power object.</summary>
    public void ValidateGalaxyStone(TankBase playerCheck)
    {
        if (Net.Room?.Mode.IsStoneCapture ?? false)
            return;

        CheckHolders(() =>
        {
            if (!playerCheck.IsSuperRobo())
                ScoreMG.scoreIndex.ForEach(record => record.GalaxyStone = 0);
        });
    }

    /// <summary>A tank has become the super robot.</summary>
    public void onPlayerGetlv5(SceneObject tank) => overlay.StoneProgress.Active = arena.effectNotifyStone.Active = false;

    IEnumerable<TankBase> CarriersOfStone() => allPlayers.OfType<TankBase>().Where(tank => tank.goalController is not null);

    void CheckHolders(Action settle)
    {
        if (isValidatingGalaxyStone)
            return;

        isValidatingGalaxyStone = true;
        After(HolderCheckSeconds, () =>
        {
            isValidatingGalaxyStone = false;
            if (Net.IsMaster)
                settle();
        });
    }
}
