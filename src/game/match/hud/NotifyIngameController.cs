/*
 * Posts kills, arrivals and departures as lines of a feed, and announces through the hub who took
 * the stone. SetUpFor has to come first, as the mode decides both the stone's wording and whether
 * the feed posts at all. Kills and presence meet in Post, which puts the newest line on top.
 * Colours are relative to the local player: the own team is blue, others red.
 */
using Durnax.Engine.Text;

namespace Durnax.Game.Match.Hud;

/// <summary>The match's feed of kills, arrivals and departures, and the notice of who has the stone.</summary>
public sealed class NotifyIngameController : View
{
    public static readonly Color colorRed = Theme.Enemy;
    public static readonly Color colorGreen = Theme.Green;
    public static readonly Color colorBlue = Theme.Ally;
    public static readonly Color colorYellow = Theme.Orange;
    public static readonly Color colorOrange = Theme.Orange;
    public static readonly Color colorLightGreen = Color.Hex(0x80DF21);
    public static readonly Color colorPink = Color.Hex(0xFF00FF);
    public static readonly Color colorGrey = Color.Hex(0x8B8B8B);
    public static readonly Color ColorBlueGrey = Color.Hex(0x54768B);
    public static readonly Color colorImgProcess = Color.Hex(0x15D7FF);
    public static readonly Color colorTextUpgrade = Color.Hex(0x4EB30B);
    public static readonly Color colorLightYellow = Color.Hex(0xE6CF8D);
    public static readonly Color colorPurple = Color.Hex(0xFF0077);

    RoomMode mode;
    bool tookStone;

    public static NotifyIngameController? Instance => Singles.Find<NotifyIngameController>();

    /// <summary>The stone's notice speaks to the player as its carrier, and has to go when the player dies.</summary>
    public static bool clearGalaxyNotiOnSpawn
    {
        get => Instance?.tookStone ?? false;
        // Without an instance the write does nothing, and the getter answers false.
        set => Instance?.tookStone = value;
    }

    static Player? Me => GameController.Instance?.localPlayer;

    public void SetUpFor(RoomMode roomMode) => mode = roomMode;

    public void SetEatGalaxyStone(string nameEat, int teamID)
    {
        if (Me is not { } me)
            return;

        // The hub can't be null here, because Me was just read from it.
        var hub = GameController.Instance!;
        var isOurs = teamID == me.teamId;
        // Without two sides the team id alone tells that the player took the stone. With two sides
        // a teammate has the same id, so the name has to match as well.
        if (isOurs && (!mode.HasTwoSides || nameEat == me.myName))
        {
            hub.Announce("youHaveStone", mode.IsStoneCapture ? "putStoneToEnemyGoal" : "holdOnIt");
            // The flag is raised just for a carrier in a two-sided mode; in other modes it stays
            // false.
            tookStone = mode.HasTwoSides;
        }
        else if (!mode.HasTwoSides)
        {
            // The name is escaped, so that markup in it shows as plain characters. The line goes
            // out as finished text, while Announce is given keys.
            hub.AnnounceTexts(LocalizationText.GetText("tankHasTakenStone", RichText.Escape(nameEat)), "");
        }
        else
        {
            hub.Announce(isOurs ? "yourTeamTakeStone" : "enemyTeamTakeStone", isOurs ? "supportTaker" : "takeItBack");
        }

        if (mode.HasTwoSides)
            hub.galaxyNotifi_cs.Side = ColorOf(teamID);
    }

    /// <summary>
    /// The line takes the colour of the killer's team, not the victim's.
    /// </summary>
    public void SetKillController(string nameKill, string nameDead, int teamID) =>
        Post(teamID, RichText.Escape(nameKill), "skull", RichText.Escape(nameDead));

    public void SetPlayerJoinRoom(string name, int teamID) => PostPresence("joinGameAlert", name, teamID);

    public void SetPlayerOutRoom(string name, int teamID) => PostPresence("playerLeftTheGame", name, teamID);

    protected override Widget Layout()
    {
        Singles.Set(this);
        return Column(gap: 8).AlignItems(Align.End).PassThrough();
    }

    /// <summary>
    /// With no local tank there is no own team, so the answer is red.
    /// </summary>
    static Color ColorOf(int team) => team == Me?.teamId ? colorBlue : colorRed;

    /// <summary>
    /// The text before the picture is empty, so the line begins with the picture.
    /// </summary>
    void PostPresence(string key, string name, int team) =>
        Post(team, "", "profile", LocalizationText.GetText(key, RichText.Escape(name)));

    void Post(int team, string before, Picture icon, string after)
    {
        // The feed stays empty in modes without two sides, and until the local player exists,
        // since the colour needs his team. Index 0 moves the new line above the older ones.
        if (mode.HasTwoSides && Me is not null)
            Widget.Append(new NotifyIngameItem(ColorOf(team), before, icon, after)).Widget.SiblingIndex = 0;
    }
}
