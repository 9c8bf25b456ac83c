namespace Durnax.Game.Rooms;

/// <summary>The kind of match that the room plays. Without a room, no mode is being played.</summary>
public static class PlayedMode
{
    static RoomMode? Mode => RoomConnection.Found?.roomMode;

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
