namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the tanks call is declared. Delete this file once the hub has it all.
public sealed partial class GameController
{
    public readonly List<IPlayer> allPlayers = [];
    public readonly Dictionary<RoomMember, Player> usersInRoom = [];
    public readonly List<SmartBot> listSmartBot = [];
    public readonly List<Bullet> listBullet = [];
    public readonly List<IDangerArea> allDangerAreas = [];
    public readonly AutoTargetController AutoTargetController = new();
    public readonly List<Cadaver> listCadaver = [];
    public readonly List<GoalController> listGoal = [];
    public readonly List<SceneObject> spawPos = [];
    public readonly List<Team> teams = [new()];
    public readonly float[] runSpeedOfPlayerTime = new float[TankBase.Slots];
    public readonly float[] reloadBulletTimes = new float[TankBase.Slots];
    public ScoreManager ScoreMG = new();
    public TimeManager timeManager = null!;
    public NotifyIngameItem galaxyNotifi_cs = null!;
    public SceneObject playerManager = null!;
    public SceneObject mid_obj = null!;
    public Player? localPlayer;
    public short reverseCamera = 1;
    public bool isHostRoom;
    public bool haveStoneRobot;
    public int totalGemObtained;
    public int totalCoinObtained;

    public static bool isPressBtn { get => false; set { } }

    public void CreatePoolObj(string tankID) { }
    public float GetRangeScaleUI(string tankId) => 10;
    public void OnChangeScore() { }
    public void DisplayDeath(bool skipAd) { }
    public void DisplayDeath2(SmartBot bot) { }
    public void HidePower() { }
    public void onPlayerGetlv5(SceneObject tank) { }
    public void ValidateGalaxyStone(TankBase tank) { }
    public void ValidateGoalStone(TankBase tank) { }
    public void GoalGalaxyStoneCapture(TankBase tank) { }
    public void TakeGifActiveSuperSpeed(TankBase tank) { }
    public void TakeGifActiveReloadBullet(TankBase tank) { }
    public void TakeGifActiveSuperInterVal() { }
    public void ResetBulletNum() { }

    [Remote]
    public void RespawnPowerObj(Vector3 position) { }

    /// <summary>Ends the use of the button in a slot, counted from 0.</summary>
    public void OnEndSkill(int slot) { }

    /// <summary>Hides the selection effect of the slot that holds a skill.</summary>
    public void HideSkillHighlight(int skill) { }

    /// <summary>Every frame of the own mirror or invisibility: the seconds left, with two decimals, on its button.</summary>
    public void ShowSkillTime(int skill, float seconds) { }

    /// <summary>The own mirror or invisibility is over: its button reloads; invisibility also releases and refills its slot.</summary>
    public void OnSkillEnded(int skill) { }

    /// <summary>Every frame of the own shield: the highlight above level 0, and the seconds left if the button is available.</summary>
    public void ShowShieldTime(byte level, float seconds) { }

    /// <summary>Above level 0 ends the shield button's use, else hides its highlight; the countdown goes either way.</summary>
    public void OnShieldEnded(byte level) { }

    /// <summary>The own tank enters or leaves a shield-free zone: the alert, and grey shield and mirror buttons.</summary>
    public void ShowShieldLock(bool locked) { }

    public void CountDown10sEndGameTeamGalaxyStoneCapture() { }
    public void SyncMapHealth(RoomMember joiner) { }
    public void SynGiftInfo(RoomMember joiner) { }

    [Remote]
    public void RespawnPowerObjNonePlayer(Vector3 position) { }
}
