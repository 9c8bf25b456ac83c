using static Durnax.Game.Rooms.Surroundings;
using Brain = Durnax.Game.Match.Tank.SmartBot.Brain;

namespace Durnax.Game.Bots;

/// <summary>Fills the room's free places with bots. Every battle scene has one, and only the master's creates anything.</summary>
public sealed partial class BotController : Behaviour, IBots
{
    const int MostSkins = 2;
    const int ProfileDraws = 22;
    const int SparseRoom = 3;

    static readonly (float Least, float Most) ArrivalSeconds = (0.7f, 1.5f);
    static readonly (float Least, float Most) Step2Seconds = (2, 10);

    public readonly UltronBrain ultronBrain = new();

    /// <summary>Its children are the points that bots patrol between.</summary>
    public required SceneObject botMovePointContainer { get; init; }

    readonly List<Bot> existBots = [];

    /// <summary>How many more bots may wear a skin.</summary>
    int botUseSkin;
    bool isStep2;

    public static BotController? instant => Singles.Find<BotController>();

    static GameController Hub => GameController.Instance!;

    static ConfigGame Config => ConfigGame.Current;

    static RoomConnection RoomManager => RoomConnection.Instance;

    static bool MayCreate => Net.InRoom && Net.IsMaster && GameController.Instance is not null;

    public static bool IsInPractice() => Net.Room?.Mode == RoomMode.RANDOM_SOLO_1VSBOT;

    /// <summary>Asks for one bot after a delay. None comes if the room is full by then.</summary>
    public void CreateSmartBot(float timer) => Run(IECreateSmartBot(timer));

    /// <summary>Tops a sparse room up with one more bot, once a match.</summary>
    public void Step2()
    {
        if (isStep2 || Net.Room is not { } room)
            return;

        isStep2 = true;
        if (room.MemberCount <= SparseRoom)
            CreateSmartBot(Rng.Range(Step2Seconds.Least, Step2Seconds.Most));
    }

    /// <summary>Creates a bot with a made-up identity.</summary>
    public void CreateBot(Brain brain)
    {
        if (!MayCreate)
            return;

        var id = FindPlayerIDBot();
        CreateGeneratedBot(brain, id, FindTeamIDBot(id));
    }

    /// <summary>Creates a bot that plays under a profile, in the tank that the balancing has chosen for its side.</summary>
    public void CreateBot(Bot bot)
    {
        var step = "a";
        try
        {
            if (!MayCreate || BotMatchingController.instance is not { } matching)
                return;

            step = "b";
            var brain = RoomManager.roomMode < RoomMode.RANDOM_SOLO_1VSBOT ? Brain.Boss : Brain.Warrior;
            var plan = new BotBlueprint(FindPlayerIDBot(), brain)
            {
                Name = bot.displayName ?? "",
                Level = bot.Level,
                Avatar = bot.avatarStr ?? "",
                UserId = bot.UserID ?? "",
            };
            step = "b1";
            plan.Skills = FindSkillBot(bot.Level);
            step = "b2";
            plan.AiValue = FindAIBot();
            step = "b3";
            plan.Team = FindTeamIDBot(plan.Id);

            step = "c";
            if (matching.GetBotTankId(isAlly: plan.Team == Net.Me.Team) is not { } tank)
            {
                // The id and the team are booked by now, so somebody has to turn up for them.
                CreateGeneratedBot(Brain.Boss, plan.Id, plan.Team);
                return;
            }

            tank.tankPlayerId = plan.Id;
            plan.TankId = (Config.testBotId.Length > 0 ? Config.testBotId : tank.id)[..2];
            plan.TankLevel = tank.level;

            step = "d";
            plan.SpawnSlot = FindPosIdRespawn(plan.Id, plan.Team);
            plan.Skin = FindSkin(plan.TankId);
            Spawn(plan, SpawnPoint(plan), ref step);
        }
        catch (Exception failure)
        {
            BugTracking.SendBug("#1498", $"{failure.Message} at function {nameof(CreateBot)} at location {step}");
        }
    }

    /// <summary>Creates a bot where and as a script wants it. It books no id; team -1 joins the smaller team.</summary>
    public SmartBot? CreateSmartbotByBrain(string tankId, Brain brain, Vector3 pos, int teamID = -1, string? nameBot = null)
    {
        var step = "a";
        try
        {
            if (!MayCreate)
                return null;

            var plan = Invent(Hub.listSmartBot.Count + 1, brain, tankId, nameBot, ref step);
            step = "c";
            plan.Team = teamID == -1 ? FindTeamIDBot(plan.Id) : teamID;
            plan.SpawnSlot = FindPosIdRespawn(plan.Id, plan.Team);
            return Spawn(plan, pos, ref step, announcingStep: "g");
        }
        catch (Exception failure)
        {
            BugTracking.SendBug("#1534", $"{failure.Message} at function {nameof(CreateSmartbotByBrain)} at location {step}");
            return null;
        }
    }

    public void ChooseMinion() => ultronBrain.SetBotDealer();

    public BotBrain? BrainFor(SmartBot bot) => bot.brainNumberObjs switch
    {
        Brain.None => null,
        _ when Net.Room?.Mode == RoomMode.TUTORIAL => bot.teamId == Net.Me.Team ? new WarriorBrain() : new TrainerBrain(),
        _ when Account.battle <= BotConfigController.Settings.firstBattleToScaleStat => new BossBrain(),
        Brain.Warrior => new WarriorBrain(),
        Brain.Noob => new NoobBrain(),
        Brain.Hero => new HeroBrain(),
        Brain.Terminator => new TerminatorBrain(),
        Brain.Boss => new BossBrain(),
        Brain.Trainer => new TrainerBrain(),
        _ => null,
    };

    protected override void OnCreate()
    {
        Object.Add(ultronBrain);
        botUseSkin = Rng.Range(0, MostSkins + 1);
        if (instant is null)
            Singles.Set(this);
        VarnObserver.RegisterListener(MatchEvent.PlayStopped, OnPlayStopped);
    }

    protected override void OnDestroy() => VarnObserver.RemoveListener(MatchEvent.PlayStopped, OnPlayStopped);

    /// <summary>The one that the scene's bots answer to stops with the match, and with it their arrivals.</summary>
    void OnPlayStopped(object? _)
    {
        if (instant == this)
            Active = false;
    }

    static Vector3 SpawnPoint(BotBlueprint plan) => Hub.spawPos[plan.SpawnSlot].Position;

    /// <param name="step">How far it got, for the report of a failure.</param>
    static SmartBot? Spawn(BotBlueprint plan, Vector3 position, ref string step, string announcingStep = "f")
    {
        step = "e";
        if (Net.Members.Any(player => player.IsAssigned && player.IDUser == plan.Id))
            return null;

        step = "f";
        var template = TankTemplates.Bot(plan.TankId);
        var bot = Net.SpawnForRoom(template, position, Quaternion.Identity, plan.ToCreationData()).Get<SmartBot>();
        step = announcingStep;
        bot.replica.Call(bot.RpcOnInstantiateBot);
        return bot;
    }

    IEnumerator<Wait> IECreateSmartBot(float timer)
    {
        yield return Wait.Seconds(timer);
        if (!MayCreate)
            yield break;

        yield return Wait.Seconds(Rng.Range(ArrivalSeconds.Least, ArrivalSeconds.Most));
        if (RoomFacts.BotList(RoomManager.IDAIPlayer).Length + Net.Members.Count >= Config.maxPlayerAndBot)
            yield break;

        if (IsInPractice())
        {
            CreateBot(Brain.Trainer);
        }
        else if (GetOneBotToCreate() is { } profile)
        {
            existBots.Add(profile);
            CreateBot(profile);
        }
        else
        {
            CreateBot(Brain.Boss);
        }
    }

    Bot? GetOneBotToCreate()
    {
        for (var draw = 0; draw < ProfileDraws; draw++)
        {
            // Accounts may share a name, and two bots of one name would make the kill line unreadable.
            if (BotData.Current.GetRandomBot() is { } profile && !existBots.Exists(used => used == profile || used.displayName == profile.displayName))
                return profile;
        }

        return null;
    }

    void CreateGeneratedBot(Brain brain, int id, int team)
    {
        var step = "a";

        // Only the boss brain can aim a throw.
        var plan = Invent(id, brain, FindTankIDBot(mayThrow: brain == Brain.Boss), name: null, ref step);
        plan.Team = team;
        plan.SpawnSlot = FindPosIdRespawn(id, team);
        if (Spawn(plan, SpawnPoint(plan), ref step) is { } bot)
            ultronBrain.smartBotLst.Add(bot);
    }
}
