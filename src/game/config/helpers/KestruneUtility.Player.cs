namespace Durnax.Game.Config;

// The questions that depend on the player's record or on the room. Without a room, no mode is being played.
public static partial class KestruneUtility
{
    static ApplicationUser User => ApplicationUser.Current;

    static RoomMode? Mode => RoomConnection.Found?.roomMode;

    /// <summary>The skills of a rarity: all of them, or only those that are or are not owned.</summary>
    public static List<SkillInformation> GetAllSkill(bool isGetAll, bool isMine = false, int type = AnyRarity) =>
    [
        .. Config.skillInfomations.Where(skill =>
            IsOfRarity(skill.typeSkill, type) && (isGetAll || IsHasSkill(skill.skillID) == isMine)),
    ];

    public static bool IsHasSkill(int skillId) => User.OwnedSkill(skillId) is not null;

    public static MainTankType.ChildTankType? GetFirstTankCanUnlock() => Config.Tanks.FirstOrDefault(tank =>
        !tank.isMine && User.TankCard.TryGetValue(tank.tankID, out var cards) && cards >= tank.cardToUnlock);

    public static bool IsNewPlayer() => User.battle == 0;

    /// <summary>Whether one of the asked kinds of team match is being played, in a random or a host room.</summary>
    public static bool IsTeamMode(bool isDeathmatch = true, bool isFootball = true) => Mode switch
    {
        RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2 or RoomMode.HOST_TEAM_DEATHMATCH_T1VST2 => isDeathmatch,
        RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2 or RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2 => isFootball,
        _ => false,
    };

    /// <summary>Only the random solo deathmatch: not a bot battle, and not a host room.</summary>
    public static bool IsSoloMode() => Mode == RoomMode.RANDOM_SOLO_1VSALL;

    public static bool IsTutorialMode() => Mode == RoomMode.TUTORIAL;

    public static bool IsHostVsBot() => Mode == RoomMode.RANDOM_SOLO_1VSBOT;

    public static bool IsHostMatch() => Mode is { } mode && IsHostMode(mode);

    public static bool IsHostMode(RoomMode mode) =>
        mode is RoomMode.HOST_SOLO_1VSALL or RoomMode.HOST_TEAM_DEATHMATCH_T1VST2
            or RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2;
}
