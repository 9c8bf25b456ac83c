/*
 * Runs the training battle from the first line of the boss to the return to the loading scene.
 * Build makes the screen, the target circle, the robot zone and the player's tank; OnStart gives
 * the tank its camera and calls Resume. From then on OnFrame either hands a tap to PressSkip or
 * watches the current step. A skill's id stays in skillsInUse from the button press until
 * CountDownSkill ends, which the tank starts through ReactiveSkill. GameOver, PressOK and
 * IECloseGame follow one another, and the last tap leaves the scene.
 */
namespace Durnax.Game.Tutorial;

/// <summary>
/// A training battle that needs neither room nor server, in three stages: the boss's welcome, the basics, and the robot.
/// It is a scene of its own, to which nothing leads at present.
/// </summary>
public sealed partial class TutorialGameManager(ArenaPlan plan) : Behaviour
{
    public const string SceneName = "Tutorial";

    public static readonly Vector3 MoveTarget = new(-5.5f, 0, 0);

    const int FirstSpawnPoint = 1;
    const float ReadingSeconds = 1;
    const float SkillCooldown = 10;
    const float IdleSkillSeconds = 30;
    const float RespawnSeconds = 3;
    const float FarewellSeconds = 3;
    const float LineStaysSeconds = 5;
    const float SelfAdvanceSeconds = 3;
    const int RewardCoins = 500;
    const int RewardGems = 10;
    const string RewardSource = "Tutorial_game_over";

    public readonly TutorialPlayerController localPlayer = new();
    public readonly List<TutorialBotController> listBot = [];

    public TrainingScreen screen { get; private set; } = null!;

    /// <summary>The match clock, in seconds.</summary>
    public float timer { get; private set; } = 300;

    /// <summary>The skills that are armed, running or cooling down.</summary>
    readonly HashSet<int> skillsInUse = [];

    readonly Vector3[] respawnPlayer = [.. plan.Spawns.Select(spawn => spawn.OnGround())];

    SceneObject objStep2a = null!;
    Routine? talking;
    float timerNonUseSkill = IdleSkillSeconds;
    bool isGameOver;
    bool isCloseGame;

    public static TutorialGameManager? Instance => Singles.Find<TutorialGameManager>();

    /// <summary>The script waits for a tap, which then fires no shot.</summary>
    public bool isNeedPressToSkip
    {
        get;
        private set
        {
            // Ending the wait marks the next shot input as ignored, so that the tap which ended it
            // is not fired too; beginning a wait clears that mark.
            field = screen.bossNotify.AwaitsTap = value;
            localPlayer.IgnoreNextShot(!value);
        }
    }

    static IDataInteractive? Data => DataLayer.Found;

    static bool IsTapReleased => Input.Touches.Any(touch => touch.Phase == TouchPhase.Ended);

    public Vector3 RandomSpawnPoint() => respawnPlayer[Rng.Range(0, respawnPlayer.Length)];

    public TutorialBotController CreateBot() => CreateBot(RandomSpawnPoint(), isTarget: false);

    /// <summary>A bot that waits to be switched on.</summary>
    public void CreateBot2() => CreateBot().Enabled = false;

    public void UseSkill(int idSkill)
    {
        // A press on a skill that is still in use gets this far as well: it restarts the idle time
        // and its tap is swallowed, but it arms nothing.
        timerNonUseSkill = IdleSkillSeconds;
        screen.hand.Hide();
        localPlayer.IgnoreNextShot();
        if (!skillsInUse.Add(idSkill))
            return;

        // Only one skill is armed at a time, and the one that gives way has not been spent.
        if (idSkill != SkillIds.Shield && localPlayer.IDSkill is { } armed)
            skillsInUse.Remove(armed);
        // The shield is raised at once and never takes the armed place. If the spread is armed and
        // the heavy shot is pressed, the spread's id is freed above and this call overwrites
        // IDSkill.
        localPlayer.UseSkill(idSkill);
    }

    /// <summary>Arms the heavy shot, which is the skill of the lesson.</summary>
    public void UseSkill1()
    {
        UseSkill(SkillIds.SuperRocket);
        if (step == STEP.ArmSkill)
            PressSkip();
    }

    /// <summary>
    /// The tank calls this once a skill has been fired or the shield has run out, so the cooldown
    /// counts from the use and not from the press.
    /// </summary>
    public void ReactiveSkill(int id) => Run(CountDownSkill(id));

    public void RespawnPlayer() => Run(IERespawn());

    public void GameOver()
    {
        // Lets the reward be paid and the result be shown only once, however often the end is
        // reported.
        if (isGameOver)
            return;

        // A respawn countdown that is under way sees this flag and leaves the tank down.
        isGameOver = true;
        listBot.ForEach(bot => bot.Active = false);
        localPlayer.Active = false;
        SetStepTutorial();
        SetStepTutorial();
        // Without a data layer nothing is paid, yet the result screen still shows the amounts.
        Data?.ChangeCoin(RewardCoins, RewardSource);
        Data?.ChangeGem(RewardGems, RewardSource);
        screen.ShowResult(RewardCoins, RewardGems, ApplicationUser.Found?.Score ?? 0);
    }

    public void PressOK()
    {
        screen.gameOver.Active = false;
        screen.bossNotify.Talk(BossLines.Farewell);
        Run(IECloseGame());
    }

    /// <summary>Takes the boss's line away after a while, without a tap.</summary>
    public IEnumerator<Wait> IENotifyLastMatch()
    {
        yield return Wait.Seconds(LineStaysSeconds);
        screen.bossNotify.NonTalk();
    }

    /// <summary>Goes on after a while, without a tap.</summary>
    public IEnumerator<Wait> IETalkStep1B()
    {
        yield return Wait.Seconds(SelfAdvanceSeconds);
        PressSkip();
    }

    protected override void Build()
    {
        Singles.Claim(this);
        // The screen must exist before the tank starts, since the tank hooks its controls in
        // OnStart, and before the first line is spoken.
        screen = new TrainingScreen(this, plan);
        objStep2a = TutorialArt.TargetCircle(new ArrowTutorial(), TargetRadius);
        objStep2a.LocalPosition = MoveTarget;
        tutorialRobotOfMatch = new SceneObject("robot zone") { Active = false }.Add(new TutorialRobotOfMatch(BecomeRobot));
        Object.With(objStep2a, tutorialRobotOfMatch.Object, Canvas(screen));
        // The first place is fixed at index 1, so the plan needs at least two spawns; later places
        // are drawn at random.
        Object.AddChild("player", respawnPlayer[FirstSpawnPoint]).Add(localPlayer);
    }

    protected override void OnStart()
    {
        // The tank's camFollow is null until it takes the camera, so the effect has to come
        // second.
        localPlayer.TakeCamera(Camera.Main!.Get<FollowTarget>());
        localPlayer.camFollow.CallCamEff();
        Resume();
    }

    protected override void OnFrame()
    {
        if (isCloseGame && IsTapReleased)
        {
            // Cleared before loading, so that a second tap does not ask for the scene again.
            isCloseGame = false;
            Stage.Load(SceneNames.Loading);
        }
        else if (!isGameOver && isNeedPressToSkip && IsTapReleased)
        {
            PressSkip();
        }
        else if (!isGameOver)
        {
            WatchStep();
        }
    }

    static void SetStepTutorial() => Data?.ChangeTutorial(0);

    TutorialBotController CreateBot(Vector3 place, bool isTarget)
    {
        var bot = Object.AddChild("bot", place).Add(new TutorialBotController { isFirstBotTutorial = isTarget });
        // GameOver switches off the bots through this list.
        listBot.Add(bot);
        return bot;
    }

    void Talk(string msg)
    {
        // Stops the timer of the line before. Without this, a line at 0 s followed by one at 0.6 s
        // would accept a tap at 1 s, after 0.4 s of reading instead of a full second.
        talking?.Stop();
        screen.bossNotify.Talk(msg);
        isNeedPressToSkip = false;
        talking = After(ReadingSeconds, () => isNeedPressToSkip = true);
    }

    IEnumerator<Wait> CountDownSkill(int id)
    {
        // The button shows the share still to wait: 4 of 10 seconds left gives 0.4. The loop also
        // ends early if the id is taken out of the set meanwhile.
        for (var left = SkillCooldown; left > 0 && skillsInUse.Contains(id); left -= Time.Delta)
        {
            screen.ShowCooldown(id, left / SkillCooldown);
            yield return Wait.Frame;
        }

        screen.ShowCooldown(id, 0);
        skillsInUse.Remove(id);
    }

    IEnumerator<Wait> IECloseGame()
    {
        yield return Wait.Seconds(FarewellSeconds);
        // Taps before this moment do nothing, since the skip branch of OnFrame is closed once the
        // game is over.
        isCloseGame = screen.bossNotify.AwaitsTap = true;
    }

    IEnumerator<Wait> IERespawn()
    {
        for (var left = RespawnSeconds; left > 0 && !isGameOver; left -= Time.Delta)
        {
            screen.ShowRespawn(left);
            yield return Wait.Frame;
        }

        screen.ShowRespawn(null);
        if (!isGameOver)
            localPlayer.ResetPosition();
    }
}
