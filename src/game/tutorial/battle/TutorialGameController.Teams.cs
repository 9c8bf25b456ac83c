using Durnax.Rules;

using Brain = Durnax.Game.Match.Tank.SmartBot.Brain;

namespace Durnax.Game.Tutorial;

public sealed partial class TutorialGameController
{
    const int RebuildingStep = int.MaxValue;
    const byte PlayersSpawn = 2;
    const byte NewcomersSpawn = 5;
    const float PanSeconds = 1.2f;
    const float FramedSeconds = 0.4f;

    static readonly Vector2 TeamFrame = new(3, 4.2f);
    static readonly Vector2 StoneFrame = new(2.8f);
    static readonly Vector3 EnemySide = new(8.55f, 0.3f, 0);
    static readonly Vector3 OwnSide = new(-8.55f, 0.3f, 0);
    static readonly Vector3 Stone = new(0, 0.6f, 0);

    /// <summary>What becomes of each practice target.</summary>
    static readonly IReadOnlyList<Seat> Seats =
    [
        new(OwnTeam, PlayerId: 2, RespawnsAt: 2, StartsAt: 0),
        new(EnemyTeam, PlayerId: 3, RespawnsAt: 4, StartsAt: 4),
        new(EnemyTeam, PlayerId: 1, RespawnsAt: 3, StartsAt: 3),
        new(OwnTeam, PlayerId: 4, RespawnsAt: 1, StartsAt: 1),
    ];

    /// <summary>Glides the camera to a place by way of a stand-in, and lets it stay there.</summary>
    public void MoveCameraToTarget(Vector3 viewPoint)
    {
        if (Tank.camFollow is not { } camera)
            return;

        var ghost = Object.AddChild("camera ghost", (camera.target.IfExists() ?? camera.camGhostTarget).Position);
        camera.Follow(ghost);
        Run(RunCamera(ghost, viewPoint));
        Run(Tank.ZoomCamera());
    }

    static IEnumerator<Wait> RunCamera(SceneObject playerGhost, Vector3 realTarget)
    {
        const float Slowness = 10;
        const float EndShare = 0.3f;

        for (var share = 0f; share < EndShare;)
        {
            share += Time.Delta / Slowness;
            playerGhost.Position = Vector3.Blend(playerGhost.Position, realTarget, share);
            yield return Wait.Frame;
        }

        playerGhost.Destroy();
    }

    static void Revive(SmartBot bot, Seat seat)
    {
        bot.JoinTeam(seat.Team);
        bot.scoreItem.IDUser = bot.playerId = seat.PlayerId;
        bot.RespawnAt(seat.RespawnsAt);

        // Any brain but none makes it respawn like every other bot.
        bot.SwitchBrainKind(Brain.Noob);
        bot.Enabled = true;
        bot.replica.Call(bot.ResetPosition);
        bot.Position = Hub.spawPos[seat.StartsAt].Position;
        CoreBrain brain = seat.Team == OwnTeam ? new WarriorBrain() : new TrainerBrain();
        brain.Enabled = false;
        bot.Object.Add(brain);
        ShowIdentity(bot, true);
        bot.replica.Call(bot.ChangeTankLV, (byte)1);
    }

    /// <summary>The four targets and one newcomer become two allies and three enemies, who wait for the start.</summary>
    IEnumerator<Wait> IEStep11()
    {
        (step, offered) = (RebuildingStep, Controls.None);
        Tank.camFollow?.IncreaseFollowSpeed();

        // A grapeshot with charges left would still be armed when the battle starts.
        Tank.ResetTouchSkill();
        Tank.myHud_cs.SetDefaultUI();
        Tank.Enabled = false;
        hints.YokosoTransf.NonTalk();
        lastTimeTravelled = Time.Now;
        yield return Wait.Seconds(ReadingSeconds);

        var newcomer = CreateEnemy(TankIds.LawWhisper, Brain.Trainer, Hub.spawPos[NewcomersSpawn].Position);
        yield return Wait.Until(() => newcomer.isStarted);
        newcomer.RespawnAt(NewcomersSpawn);
        foreach (var (bot, seat) in smartBotList.Zip(Seats))
            Revive(bot, seat);
        foreach (var bot in Hub.listSmartBot)
        {
            bot.myHud_cs.Active = false;
            bot.Object.Yaw = (-bot.Position).Yaw;
        }

        TrackNewEvent.TrackEventTutorialNewPlayer(1.9f);
    }

    /// <summary>The enemy's side.</summary>
    IEnumerator<Wait> IEStep12()
    {
        Hub.timeManager.LeaveStoneToScript();
        Hub.arena.OpenCentre();
        Funnel.Report("9_Tap screen to see enemy", "Tap_screen_to_see_enemy");
        yield return PanTo(EnemySide);
        yield return Wait.For(Present(12, EnemySide, TeamFrame, "enemyTeam", Theme.Enemy));
        CountTimeMove(ref Analytics.tutCountClickStartBattle);
    }

    /// <summary>The stone. Meanwhile the tank joins its team.</summary>
    IEnumerator<Wait> IEStep13()
    {
        Funnel.Report("10_Tap screen to see stone", "Tap_screen_to_see_stone");
        yield return PanTo(Stone);

        Tank.Position = Hub.spawPos[PlayersSpawn].Position;
        Tank.RespawnAt(PlayersSpawn);
        Tank.myHud_cs.Active = false;
        yield return Wait.For(Present(13, Stone, StoneFrame, "getGalaxyStoneForScore", Theme.Gold));
    }

    /// <summary>The player's side.</summary>
    IEnumerator<Wait> IEStep14()
    {
        Funnel.Report("11_Tap screen to see ally", "Tap_screen_to_see_ally");
        yield return PanTo(OwnSide);
        yield return Wait.For(Present(14, OwnSide, TeamFrame, "yourTeam", Theme.Ally));
    }

    // Looking at half the distance puts a team to one side of the screen, with the field that it faces beside it.
    Wait PanTo(Vector3 place)
    {
        MoveCameraToTarget(place.Flat / 2);
        return Wait.Seconds(PanSeconds);
    }

    /// <summary>Frames a place and waits for a tap.</summary>
    IEnumerator<Wait> Present(int number, Vector3 place, Vector2 size, string caption, Color color)
    {
        hints.ShowRec(place, size, caption, color);
        objTuto.ShowObjTutorialPanel();
        yield return Wait.Seconds(FramedSeconds);

        step = number;
        hints.prompt.Active = true;
        yield return Wait.Until(() => IsTapped);

        objTuto.HideObjTutorialPanel();
        hints.HideRec();
    }

    sealed record Seat(byte Team, byte PlayerId, byte RespawnsAt, int StartsAt);
}
