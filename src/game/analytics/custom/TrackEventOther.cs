/*
 * Sends two custom events: premium unlocks, described by rarity and spending segment, and returns
 * to the menu after a crash in battle, described by device and connection. Raw numbers are turned
 * into text brackets first, by switches that take the first case that fits, so the order of their
 * cases matters. Both events go out through CustomEventLog, which makes no check for a user.
 */
using static Durnax.Game.Analytics.CustomEventLog;
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

/// <summary>The rarity of a premium item.</summary>
public enum Type_Track_Premium
{
    EPIC_TANK_SKILL,
    LEGENDARY_TANK_SKILL,
}

/// <summary>The spending segments as the premium report groups them.</summary>
public enum Type_Segment_Player
{
    NONSPENDER,
    MINNOW_DOLPHIN,
    WHALE,
}

/// <summary>Reports premium unlocks, and matches that were lost to the network.</summary>
public static class TrackEventOther
{
    public static void TrackUnlockPremiumItems(Type_Track_Premium typeTrack, Type_Segment_Player typeSegment)
    {
        var attributes = new ScriptData
        {
            ["Normal user"] = typeTrack == Type_Track_Premium.LEGENDARY_TANK_SKILL ? "Legendary Tank/Skill" : "Epic Tank/Skill",
        };
        // The segment becomes an attribute key whose value is the battle bracket. A value outside
        // the enum gives null, and the event then goes out with the rarity alone.
        var segment = typeSegment switch
        {
            Type_Segment_Player.WHALE => "Normal user - Whale",
            Type_Segment_Player.MINNOW_DOLPHIN => "Normal user - Minow & Dolphin",
            Type_Segment_Player.NONSPENDER => "Normal user - Nonspender",
            _ => null,
        };
        if (segment is not null)
            attributes[segment] = BattleBracket(User.battle);

        SendLogEventCustom("Unlock Premium Items (Normal user)", attributes);
    }

    public static void TrackCrashBackHome() => Send("In-Battle Crash to Home",
        ("OSVersion", Device.SystemName), ("DeviceRam", MemoryBracket(Device.MemoryMegabytes)), ("Ping", PingBracket(RoomPing)),
        UserId.As("UserID"));

    /// <summary>
    /// Upper bounds are inclusive: 10 battles fall in the first bracket and 11 in the second.
    /// </summary>
    static string BattleBracket(int battles) => battles switch
    {
        <= 10 => "Battle 0 to 10",
        <= 50 => "Battle 11 to 50",
        <= 100 => "Battle 51 to 100",
        <= 500 => "Battle 100 to 500",
        _ => "Battle over 500",
    };

    /// <summary>
    /// Takes megabytes; 2048 still belongs to "1025 to 2048", and 2049 starts the next bracket.
    /// </summary>
    static string MemoryBracket(int megabytes) => megabytes switch
    {
        < 1024 => "Less than 1024",
        <= 2048 => "1025 to 2048",
        < 3000 => "2049 to 3000",
        _ => "Over 3000",
    };

    /// <summary>
    /// Zero and negative readings share "Equal 0", so a missing ping stays apart from a fast one
    /// only if it is given as 0 or less.
    /// </summary>
    static string PingBracket(int milliseconds) => milliseconds switch
    {
        <= 0 => "Equal 0",
        <= 45 => "1 to 45",
        <= 80 => "46 to 80",
        <= 100 => "81 to 100",
        _ => "Over 100",
    };
}
