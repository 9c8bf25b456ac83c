namespace Durnax.Services.Backend;

/// <summary>
/// The player's battle counters, as the login, a profile, a battle's answers and the guest's own record carry them:
/// the counts as numbers or as decimal text, the team battles as numbers.
/// </summary>
public sealed record BattleCounts(int? Battles, int? Kills, int? Stones, int? FirstPlaces, int? BestStreak, TeamBattleCounts? Team = null)
    : IScriptShape<BattleCounts>
{
    const string BattlesKey = "battle";
    const string KillsKey = "destroy";
    const string StonesKey = "galaxystone";
    const string FirstPlacesKey = "rankno1";
    const string BestStreakKey = "beststreak";
    const string TeamKey = "teamBattle";

    public static BattleCounts From(ScriptData data) => new(
        data.CountOf(BattlesKey),
        data.CountOf(KillsKey),
        data.CountOf(StonesKey),
        data.CountOf(FirstPlacesKey),
        data.CountOf(BestStreakKey),
        data.ValueShapeAt<TeamBattleCounts>(TeamKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(BattlesKey, Battles);
        data.Include(KillsKey, Kills);
        data.Include(StonesKey, Stones);
        data.Include(FirstPlacesKey, FirstPlaces);
        data.Include(BestStreakKey, BestStreak);
        data.Include(TeamKey, Team?.ToScriptData());
    }

    /// <summary>The counts as decimal text, which is how the profile and the login carry them; the team battles stay numbers.</summary>
    public ScriptData ToText()
    {
        var data = new ScriptData();
        data.IncludeAsText(BattlesKey, Battles);
        data.IncludeAsText(KillsKey, Kills);
        data.IncludeAsText(StonesKey, Stones);
        data.IncludeAsText(FirstPlacesKey, FirstPlaces);
        data.IncludeAsText(BestStreakKey, BestStreak);
        data.Include(TeamKey, Team?.ToScriptData());
        return data;
    }
}

/// <summary>The team battles that the player has fought and won.</summary>
public readonly record struct TeamBattleCounts(int? Battles, int? Wins) : IScriptShape<TeamBattleCounts>
{
    const string BattlesKey = "total";
    const string WinsKey = "win";

    public static TeamBattleCounts From(ScriptData data) => new(data.GetInt(BattlesKey), data.GetInt(WinsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(BattlesKey, Battles);
        data.Include(WinsKey, Wins);
    }
}

/// <summary>
/// The coins, gems or experience that a request names, "COIN", "GEM" and "EXP": a change of the player's, or a price as
/// the player saw it. A change of coins or gems also names where it comes from, "SOURCE" (a battle, its video, a
/// quest...), so that the server can pay it within what that source pays.
/// </summary>
public sealed record CurrencyAmounts(int? Coins = null, int? Gems = null, int? Experience = null, string? Source = null)
    : IScriptShape<CurrencyAmounts>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string CoinsKey = "COIN";
    public const string GemsKey = "GEM";
    public const string ExperienceKey = "EXP";
    public const string SourceKey = "SOURCE";

    public static CurrencyAmounts From(ScriptData data) =>
        new(data.GetInt(CoinsKey), data.GetInt(GemsKey), data.GetInt(ExperienceKey), data.GetString(SourceKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CoinsKey, Coins);
        data.Include(GemsKey, Gems);
        data.Include(ExperienceKey, Experience);
        data.Include(SourceKey, Source);
    }
}

/// <summary>
/// The sources that the game names with a change of coins or gems, by which the server knows what may pay it. They are
/// also the texts of the game's economy reports.
/// </summary>
public static class PaySources
{
    public const string Battle = "Coin_reward";
    public const string BattleVideo = "Reward_video_validated";
    public const string MatchDrops = "Drop_item_collected";
    public const string DailyGift = "Get gift 24h";
    public const string Quest = "Claim_quest_reward_notGuild";
    public const string Achievement = "Unlock_archive";
    public const string Tutorial = "Tutorial_game_over";
}

/// <summary>
/// What a finished battle reports of the player, or of a house bot with its id: the trophies won or lost, a first
/// place, the stones, the kills, the best streak, and whether it was a team battle and won. Flags travel as 1 or 0.
/// </summary>
public sealed record BattleReport(
    int? Trophies = null,
    bool? FirstPlace = null,
    int? Stones = null,
    int? Kills = null,
    int? BestStreak = null,
    bool? IsTeam = null,
    bool? IsWin = null,
    string? BotId = null) : IScriptShape<BattleReport>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string TrophiesKey = "SCORE";
    public const string FirstPlaceKey = "RANKNO1";
    public const string StonesKey = "GALAXYSTONE";
    public const string KillsKey = "DESTROY";
    public const string BestStreakKey = "BESTSTREAK";
    public const string IsTeamKey = "ISTEAM";
    public const string IsWinKey = "ISWIN";
    public const string BotIdKey = "USERID";

    public static BattleReport From(ScriptData data) => new(
        data.GetInt(TrophiesKey),
        Flag(data, FirstPlaceKey),
        data.GetInt(StonesKey),
        data.GetInt(KillsKey),
        data.GetInt(BestStreakKey),
        Flag(data, IsTeamKey),
        Flag(data, IsWinKey),
        data.GetString(BotIdKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(BotIdKey, BotId);
        data.Include(TrophiesKey, Trophies);
        data.Include(FirstPlaceKey, AsNumber(FirstPlace));
        data.Include(StonesKey, Stones);
        data.Include(KillsKey, Kills);
        data.Include(BestStreakKey, BestStreak);
        data.Include(IsTeamKey, AsNumber(IsTeam));
        data.Include(IsWinKey, AsNumber(IsWin));
    }

    static bool? Flag(ScriptData data, string key) => data.GetInt(key) is { } number ? number != 0 : null;

    static int? AsNumber(bool? flag) => flag is { } on ? (on ? 1 : 0) : null;
}

/// <summary>
/// The answer to the question whether this device's guest record joins the account, "YES" or "NO", with what the
/// guest holds to add: its totals, its keys as "keys|box", its battle boxes and its old cards. Here "RANKNO1" counts
/// first places, where a battle's report flags one.
/// </summary>
public sealed record GuestAccountMerge(
    string Choice,
    string PlayerId,
    CurrencyAmounts Amounts,
    long Trophies,
    string? Avatar,
    BattleCounts Counts,
    string Keys,
    ScriptData BattleBoxes,
    int SkinCards,
    int SkillCards) : IScriptShape<GuestAccountMerge>
{
    public const string Yes = "YES";
    public const string No = "NO";

    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string ChoiceKey = "TYPESYNC";
    public const string PlayerIdKey = "USERID";
    public const string TrophiesKey = "SCORE";
    public const string AvatarKey = "AVATAR";
    public const string BattlesKey = "BATTLE";
    public const string FirstPlacesKey = "RANKNO1";
    public const string StonesKey = "GALAXYSTONE";
    public const string KillsKey = "DESTROY";
    public const string BestStreakKey = "BESTSTREAK";
    public const string KeysKey = "BOXCARD";
    public const string BattleBoxesKey = "BOXBATTLE";
    public const string SkinCardsKey = "SKINCARD";
    public const string SkillCardsKey = "SKILLCARD";

    public static GuestAccountMerge From(ScriptData data) => new(
        data.GetString(ChoiceKey) ?? "",
        data.GetString(PlayerIdKey) ?? "",
        data.Read<CurrencyAmounts>(),
        data.GetLong(TrophiesKey) ?? 0,
        data.GetString(AvatarKey),
        new(data.GetInt(BattlesKey), data.GetInt(KillsKey), data.GetInt(StonesKey), data.GetInt(FirstPlacesKey), data.GetInt(BestStreakKey)),
        data.GetString(KeysKey) ?? "",
        data.GetData(BattleBoxesKey) ?? [],
        data.GetInt(SkinCardsKey) ?? 0,
        data.GetInt(SkillCardsKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[PlayerIdKey] = PlayerId;
        data[TrophiesKey] = Trophies;
        data.Include(AvatarKey, Avatar);
        data.Include(BattlesKey, Counts.Battles);
        data.Include(FirstPlacesKey, Counts.FirstPlaces);
        data.Include(StonesKey, Counts.Stones);
        data.Include(KillsKey, Counts.Kills);
        data.Include(BestStreakKey, Counts.BestStreak);
        data[KeysKey] = Keys;
        data[BattleBoxesKey] = BattleBoxes;
        data[SkinCardsKey] = SkinCards;
        data[SkillCardsKey] = SkillCards;
        data[ChoiceKey] = Choice;
        data.With(Amounts);
    }
}

/// <summary>How often the player has been asked to rate the game, and when last, in server milliseconds.</summary>
public sealed record PlayerRating(int? Count, long? Last) : IScriptShape<PlayerRating>
{
    const string CountKey = "count";
    const string LastKey = "last";

    public static PlayerRating From(ScriptData data) => new(data.GetInt(CountKey), data.GetLong(LastKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CountKey, Count);
        data.Include(LastKey, Last);
    }
}

/// <summary>The rating as the login and the rating's own answer carry it, under "rating".</summary>
public sealed record RatingAnswer(PlayerRating? Rating) : IScriptShape<RatingAnswer>
{
    const string RatingKey = "rating";

    public static RatingAnswer From(ScriptData data) => new(data.ShapeAt<PlayerRating>(RatingKey));

    public void WriteTo(ScriptData data) => data.Include(RatingKey, Rating?.ToScriptData());
}

/// <summary>The number of times that the player has now been asked to rate the game.</summary>
public sealed record RatingChange(int Count) : IScriptShape<RatingChange>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string CountKey = "COUNT";

    public static RatingChange From(ScriptData data) => new(data.GetInt(CountKey) ?? 0);

    public void WriteTo(ScriptData data) => data[CountKey] = Count;
}

/// <summary>
/// What the login tells of the account beside its figures: the days played, when it was made, its social id, whether
/// ads are removed (1 or 0), its segment, and the promotions and cross-promoted apps done.
/// </summary>
public sealed record AccountFacts(
    int? PlayDays,
    long? CreatedAt,
    string? SocialId,
    int? AdsRemoved,
    string? Segment,
    IReadOnlyList<string>? PromotionsDone,
    IReadOnlyList<string>? CrossPromotionsDone) : IScriptShape<AccountFacts>
{
    const string PlayDaysKey = "playDay";
    const string CreatedAtKey = "creationDate";
    const string SocialIdKey = "FB";
    const string AdsRemovedKey = "removeAds";
    const string SegmentKey = "segment";
    const string PromotionsDoneKey = "promotionDone";
    const string CrossPromotionsDoneKey = "crossAdsDone";

    public static AccountFacts From(ScriptData data) => new(
        data.GetInt(PlayDaysKey),
        data.GetLong(CreatedAtKey),
        data.GetString(SocialIdKey),
        data.GetInt(AdsRemovedKey),
        data.GetString(SegmentKey),
        data.GetStringList(PromotionsDoneKey),
        data.GetStringList(CrossPromotionsDoneKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(PlayDaysKey, PlayDays);
        data.Include(CreatedAtKey, CreatedAt);
        data.Include(SocialIdKey, SocialId);
        data.Include(AdsRemovedKey, AdsRemoved);
        data.Include(SegmentKey, Segment);
        data.Include(PromotionsDoneKey, PromotionsDone);
        data.Include(CrossPromotionsDoneKey, CrossPromotionsDone);
    }
}
