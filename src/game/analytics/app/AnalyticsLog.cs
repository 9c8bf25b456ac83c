using static Durnax.Game.Analytics.DeviceFacts;
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

/// <summary>The gateway to the app-analytics service. Events are sent at once, and never retried or answered.</summary>
public sealed partial class AnalyticsLog
{
    // The player's places on the leaderboards, as last heard.
    public int playerWorldRank;
    public int playerCountryRank;
    public int playerDailyRank;
    public int playerWeeklyRank;

    /// <summary>Never absent.</summary>
    public static AnalyticsLog Current => App.Current.Get<AnalyticsLog>();

    /// <summary>Collection has been switched on.</summary>
    public bool IsInit { get; set; }

    public string firstPlayDay => VarnTools.ConvertToDateStringFromMillisecond(FirstDay);

    /// <summary>The group of the player's skill that the bots' matching works out, while there is a matching.</summary>
    public Func<string>? PlayerSkill { get; private set; }

    /// <summary>The bots' matching gives its reading of the player's skill, or takes it back with null.</summary>
    public void UsePlayerSkill(Func<string>? group) => PlayerSkill = group;

    /// <summary>Starts collecting when the start-up of the services comes to the analytics, in every start from now on.</summary>
    public void ListenToStartup() =>
        VarnObserver.RegisterListener(ServiceStartup.StartupEvent.AnalyticsDue, isNewPlayer => Initialize((bool)isNewPlayer!));

    public void Initialize(bool isNewPlayer)
    {
        Outside.AppAnalytics.IsCollecting = true;
        IsInit = true;
        if (isNewPlayer)
            TrackSimpleAppEvent("Firebase_Init");
    }

    /// <summary>Whether there is someone to report about. Without that, nearly every event is dropped.</summary>
    public bool IsHaveUser() => IsInit && !string.IsNullOrEmpty(User.userID);

    public void SetUserProperties()
    {
        if (BackendSession.Found is null)
            return;

        Outside.AppAnalytics.SetUserProperty("User_Id", User.userID);
        Outside.AppAnalytics.SetUserProperty("User_Segment", User.playerSegment);
        Outside.AppAnalytics.SetUserProperty("User_Country", User.Country);
    }

    public void SetPlayerRank(OwnPlaces places)
    {
        playerWorldRank = places.World ?? 0;
        playerCountryRank = places.Country ?? 0;
        playerDailyRank = places.Today ?? 0;
        playerWeeklyRank = places.Week ?? 0;
    }

    /// <summary>In the one form that the loading screen, the error reports and the custom events write too.</summary>
    public string GetGameVersion() => BackendSession.Found is not null ? GameBuild.Name : "";

    public string GetDeviceType() => Kind;

    public string GetGameBuildType() => Edition == "premium" ? "Premium-Android" : "Free-Android";

    /// <summary>"GOLDEN BOX" as "Golden box"; "N/A" for no text.</summary>
    public static string UpperFirstChar(string? str) =>
        string.IsNullOrEmpty(str) ? "N/A" : LocalizationText.UppercaseFirstLetter(str.ToLowerInvariant());

    /// <summary>Reports the device under the given event name.</summary>
    public void TrackSimpleAppEvent(string eventName) => Send(eventName, [Today, .. WholeDevice, GameVersion, Processor]);

    public void TrackEventNewUser() => Send("New_Player",
        [UserId, UserName, Today.As("Day_first_open"), ShortTime.As("Time_first_open"), Country, .. WholeDevice, GameVersion]);

    public void TrackEventTutorial()
    {
        if (User.battle <= 0)
            Send("Tutorial", [UserId, Country, DeviceLanguage, Ping, DeviceRam, Today]);
    }

    /// <summary>A step of the new player's funnel, which begins before there is a login.</summary>
    public void TrackEventNewPlayerAction(string eventName) =>
        Failsafe.Report(() => SendForAnyone(eventName, [Today, .. WholeDevice, GameVersion]));

    /// <summary>A match was left for the menu without a result.</summary>
    public void TrackForceBackToMainMenu(string source) => Send("Force_back_mainmenu",
    [
        UserId.As("UserID"), Country, Today.As("DateOfEvent"), FirstPlayDay.As("DateOfTutorial"), BattleNumber.As("BattleNumber"),
        LongTime.As("TimeOfEvent"), GameVersion, GuildStatus.As("Guild_Status"), ("OS_Version", Device.SystemName), Ping,
        ("Source", source),
    ]);

    static string Edition => SpecialVersionController.Found?.GetVersionString() ?? "normal";

    static void SendForAnyone(string eventName, ReadOnlySpan<EventParameter> parameters) =>
        Outside.AppAnalytics.LogEvent(eventName, EventParameter.ToData(parameters));

    internal void Send(string eventName, ReadOnlySpan<EventParameter> parameters)
    {
        if (IsHaveUser())
            SendForAnyone(eventName, parameters);
    }
}
