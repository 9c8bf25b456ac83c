namespace Durnax.Game.Analytics;

/// <summary>The parameters about the player that many events share, each under its usual key.</summary>
static class PlayerFacts
{
    public static BackendSession Manager => BackendSession.Instance;

    /// <summary>The player's record; a blank one before there is a session.</summary>
    public static ApplicationUser User => ApplicationUser.Found ?? new ApplicationUser();

    /// <summary>When the player began: a record that has not been told yet, such as the tutorial's, begins today.</summary>
    public static long FirstDay => User.creationDate > 0 ? User.creationDate : VarnTools.ConvertDateTimeToMillisecond(Time.LocalNow);

    public static bool InGuild => !string.IsNullOrEmpty(User.idGuild);

    /// <summary>The share of team battles won, in percent.</summary>
    public static float TeamWinRate => User.totalTeam > 0 ? (float)User.winTeam / User.totalTeam * 100 : 0;

    public static int RoomPing => App.Current.Find<RoomClient>()?.Ping ?? 0;

    public static EventParameter UserId => ("User_id", User.userID);
    public static EventParameter UserName => ("User_name", User.displayName);
    public static EventParameter Country => ("Country", User.Country);
    public static EventParameter Segment => ("Segment", User.playerSegment);
    public static EventParameter BattleNumber => ("Battle_number", User.battle);
    public static EventParameter GuildStatus => ("Guild_status", InGuild ? "In_guild" : "Not_in_guild");
    public static EventParameter Level => ("Level", User.Level);
    public static EventParameter LevelLabel => ("Level", WithGuildAndBoost(User.Level));
    public static EventParameter TotalCoins => ("Total_coins", User.coin);
    public static EventParameter TotalGems => ("Total_gems", User.gem);
    public static EventParameter Ping => ("Ping", RoomPing);
    public static EventParameter GameVersion => ("Game_Version", AnalyticsLog.Current.GetGameVersion());

    public static EventParameter Today => ("Day_of_event", Time.LocalNow.ToShortDateString());
    public static EventParameter ShortTime => ("Time_of_event", Time.LocalNow.ToShortTimeString());
    public static EventParameter LongTime => ("Time_of_event", Time.LocalNow.ToLongTimeString());
    public static EventParameter FirstPlayDay => ("First_play_day", AnalyticsLog.Current.firstPlayDay);
    public static EventParameter DateOfTutorial => FirstPlayDay.As("Date_of_tutorial");

    /// <summary>A value with the player's guild state and boost behind it, such as "12_inguild_Coinboost".</summary>
    public static string WithGuildAndBoost(object value)
    {
        var boost = (GuildShopOption?)User.boostActivated?.idOption switch
        {
            GuildShopOption.CoinBoost => "Coinboost",
            GuildShopOption.QuestBoost => "Questboost",
            GuildShopOption.GloryBoost => "GloryBoost",
            _ => "NONE",
        };
        return $"{value}_{(InGuild ? "inguild" : "notinguild")}_{boost}";
    }
}
