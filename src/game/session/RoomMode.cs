namespace Durnax.Game.Session;

/// <summary>What is played in a room. The names are text keys, and are reported to the backend.</summary>
public enum RoomMode : byte
{
    RANDOM_SOLO_1VSALL = 0,
    RANDOM_TEAM_DEATHMATCH_T1VST2 = 1,
    RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2 = 2,
    RANDOM_SOLO_1VSBOT = 3,
    HOST_SOLO_1VSALL = 20,
    HOST_TEAM_DEATHMATCH_T1VST2 = 21,
    HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2 = 22,
    TUTORIAL = 200,
}
