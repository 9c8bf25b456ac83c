/*
 * Scores for one team when its stone carrier stays in the circle for the hold time. HoldZone times
 * the hold and asks Admits who may start or continue it, so losing the stone midway ends it.
 * OnHeld then plays the fireworks on each client that saw the hold, while the stone and the score
 * are left to the client that drives the tank.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>A goal. <paramref name="scoringTeam"/> scores by keeping the stone in it for a second.</summary>
public sealed class GoalArea(byte scoringTeam) : HoldZone(ArenaPlan.GoalRadius - TankModel.Radius / 2, timeCanGetConst)
{
    const float timeCanGetConst = 1;

    readonly GoalEffect goalEffect = new();
    readonly SceneObject beacon = PickupModels.Beacon();

    public byte teamId => scoringTeam;

    protected override void Build()
    {
        base.Build();
        Object.Layer = TagLayerManager.ZoneLayer;
        // The tint goes by the other team: a goal in which team 0 scores shows in the enemy colour
        // to viewers of team 0.
        Object.With(new MeshRenderer(PickupModels.Goal), new SideTint(1 - teamId));
        Object.With(beacon, new SceneObject("effect") { Active = false, LocalPosition = Vector3.Up * 0.3f }.With(goalEffect));
    }

    protected override void OnCreate() => Hub.goalAreaLst.Add(this);

    protected override void OnLateFrame() => beacon.Active = Hub.localPlayer is { } tank && Admits(tank);

    protected override bool Admits(TankBase tank) => tank.goalController is not null && tank.teamId == teamId;

    protected override void OnHeld(TankBase tank)
    {
        goalEffect.Show();
        if (!tank.isMine)
            return;

        // Respawn must come before PickGoal: a sender other than the master may move the stone
        // only while its tank still holds it.
        tank.goalController?.Respawn();
        tank.replica.Call(tank.PickGoal, TankBase.NoStone, true);
        tank.AddScoreBonusGalaxyStone(1);
    }
}

/// <summary>The fireworks of a goal.</summary>
public sealed class GoalEffect : Behaviour
{
    const float Seconds = 1;

    public void Show()
    {
        Active = true;
        After(Seconds, () => Active = false);
    }

    protected override void Build() =>
        Object.With(PickupModels.Flash(PickupModels.StoneColor, scale: 3)).With(PickupModels.Flash(Theme.Gold, scale: 2));
}
