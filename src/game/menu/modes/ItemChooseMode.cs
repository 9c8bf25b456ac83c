namespace Durnax.Game.Menu;

/// <summary>One play mode of the mode-choice screen, with the arena that it is played on today.</summary>
/// <param name="id">A name from <see cref="PlayModes"/>.</param>
/// <param name="title">The key of its name.</param>
public sealed class ItemChooseMode(string id, string title)
{
    public readonly string id = id;
    public readonly string title = title;

    // Text keys
    public readonly string info = $"{id}Info";
    public readonly string ruleTitle = $"{id}Rule";
    public required string type;

    /// <summary>A whole number, or anything else for two teams of three.</summary>
    public string numPlayer = "";

    public required Picture modeIcon;
    public required Color color;
    public RoomMode roomMode;
    public int levelRequire = 1;

    /// <summary>Not open to anybody yet.</summary>
    public bool isLock;

    public int arenaId = 1;
    public string arenaName = "";
    public long arenaChangeTime;

    public bool IsPlayable => !isLock && ApplicationUser.Current.Level >= levelRequire;

    public static List<ItemChooseMode> All() =>
    [
        new(PlayModes.SoloDeathMatch, "soloDeathMatch")
        {
            type = "modeTypeSolo",
            numPlayer = "6",
            modeIcon = "modes/solo",
            color = Color.Hex(0xFF8A2B),
            roomMode = RoomMode.RANDOM_SOLO_1VSALL,
        },
        new(PlayModes.TeamDeathMatch, "teamDeathMatch")
        {
            type = "modeTypeTeam",
            modeIcon = "modes/deathmatch",
            color = Color.Hex(0x2FA4FF),
            roomMode = RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2,
        },
        new(PlayModes.TeamStoneCapture, "galasyStoneCapture")
        {
            type = "modeTypeTeam",
            modeIcon = "modes/stone",
            color = Theme.Violet,
            roomMode = RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2,
            levelRequire = 3,
        },
        new(PlayModes.SoloSurvival, "lastTankStanding")
        {
            type = "modeTypeSolo",
            numPlayer = "6",
            modeIcon = "modes/survival",
            color = Theme.Green,
            isLock = true,
        },
    ];

    /// <summary>Without an offer from the backend, the mode keeps the arena that it had.</summary>
    public void SetArenaInfo()
    {
        if (ApplicationUser.Current.arenaChooseModeLst.Find(offer => offer.arenaMode == id) is not { } arena)
            return;

        arenaId = arena.arenaId;
        arenaName = ConfigGame.Current.arenaName.ElementAtOrDefault(arenaId) is { Length: > 0 }
            ? LocalizationText.GetText($"arenaName{arenaId}").ToUpperInvariant()
            : "";
        arenaChangeTime = arena.expireTime;
    }
}
