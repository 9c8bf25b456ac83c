/*
 * Sends named events with attributes to the custom-event service. The helpers build their
 * attributes and end in SendLogEventCustom, either directly or through Send. Unlike
 * AnalyticsLog.Send, nothing here checks for a user, so a caller that needs one must check first,
 * as TrackGemChangeEvent does.
 */
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

/// <summary>The one sender to the custom-event service, whose attributes are all texts.</summary>
public static class CustomEventLog
{
    /// <param name="isAddCustomInfo">Adds the common block about the player behind the caller's attributes.</param>
    public static void SendLogEventCustom(string eventName, ScriptData customInfoDic, bool isAddCustomInfo = false) =>
        Outside.CustomAnalytics.LogEvent(eventName, isAddCustomInfo ? customInfoDic.With(GetCustomInfo()) : customInfoDic);

    /// <summary>
    /// Built afresh on each call, so the balances and "Day buy item" describe the moment of
    /// sending.
    /// </summary>
    public static ScriptData GetCustomInfo() => new()
    {
        ["PlayerId"] = User.userID,
        ["Battle number"] = Measures.Grouped(User.battle),
        ["Trophies"] = Measures.Grouped(User.Score),
        ["Day create account"] = GetDayFromMillisecond(FirstDay),
        ["Day buy item"] = GetDayFromMillisecond(ServerClock.Now),
        ["Game version"] = GameBuild.Name,
        ["Coin"] = Measures.Grouped(User.coin),
        ["Gem"] = Measures.Grouped(User.gem),
        ["Level"] = Measures.Grouped(User.Level),
        ["Vip"] = $"vip {User.vip}",
        ["Guild status"] = InGuild ? "In guild" : "Not in guild",
    };

    /// <summary>
    /// Takes milliseconds since the Unix epoch and applies no time zone: 86,400,000 gives midnight
    /// on 2 January 1970. The G format includes the time and follows the current culture.
    /// </summary>
    public static string GetDayFromMillisecond(double millisecond) => $"{DateTime.UnixEpoch.AddMilliseconds(millisecond):G}";

    public static void SendLogEventShare(string eventName, string eventContent = "") => Send("share",
        ("method", eventName), ("contentName", eventContent), ("Share From Country", User.Country.ToUpperInvariant()));

    public static void SendLogLogin(string eventName, ScriptData? customInfoDic = null) =>
        SendLogEventCustom("login", new ScriptData { ["method"] = eventName, ["success"] = true }.With(customInfoDic ?? []));

    public static void SendLogEventInvite(string eventName, ScriptData? customInfoDic = null) =>
        SendLogEventCustom("invite", new ScriptData { ["method"] = eventName }.With(customInfoDic ?? []));

    public static void SendLogLevelStart(string level) => Send("levelStart", ("levelName", level));

    /// <summary>
    /// The direction is the attribute's key and the source its value; the size of the change is not
    /// sent. An amount of 50 gives Add_Gem_, while -50, and 0 as well, give Deduct_Gem_.
    /// </summary>
    public static void TrackChangeGemEvent(string source, int amount) =>
        Send("Change_gemV3", (amount > 0 ? "Add_Gem_" : "Deduct_Gem_", source));

    internal static void Send(string eventName, params ReadOnlySpan<EventParameter> attributes) =>
        SendLogEventCustom(eventName, EventParameter.ToData(attributes));
}
