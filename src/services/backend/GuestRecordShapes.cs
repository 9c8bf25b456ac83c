namespace Durnax.Services.Backend;

/// <summary>
/// A guest's record: kept on the device under these names, and uploaded once when the guest goes online. Only the upload
/// carries the quests, the achievements' totals, the trophies' times and the tickets. What an older game left out reads as null, or as an empty list.
/// </summary>
public sealed record GuestRecord : IScriptShape<GuestRecord>
{
    const string DisplayNameKey = "displayName";
    const string UserIdKey = "userId";
    const string CreatedAtKey = "createdAt";
    const string CoinsKey = "coin";
    const string GemsKey = "gem";
    const string TankCardsKey = "tankCards";
    const string SkillCardsKey = "skillCards";
    const string BattleBoxesKey = "boxBattles";
    const string TanksKey = "tanks";
    const string SkillsKey = "skills";
    const string QuestsKey = "playerQuestInfos";
    const string TrophyChangesKey = "trophyChanges";
    const string TicketsKey = "tickets";
    const string KeysKey = "boxCard";
    const string KeyBoxIdKey = "typeBoxCardId";
    const string FreeBoxAtKey = "freeBoxDelayTime";
    const string ExperienceKey = "exp";
    const string RewardedLevelKey = "rewardedLevel";
    const string TrophiesKey = "trophy";
    const string BattlesKey = "battle";
    const string BestStreakKey = "beststreak";
    const string KillsKey = "destroy";
    const string StonesKey = "galaxystone";
    const string FirstPlacesKey = "rankno1";
    const string TeamBattlesKey = "totalTeam";
    const string TeamWinsKey = "winTeam";
    const string TutorialKey = "tutorial";
    const string RatingCountKey = "countRating";
    const string LastRatingAtKey = "lastRating";
    const string VipKey = "vip";
    const string SegmentKey = "segment";
    const string AvatarKey = "avatar";
    const string AdsRemovedKey = "removeAds";

    public string? DisplayName { get; init; }

    /// <summary>The account's id once online, or a digest of the device's.</summary>
    public string? UserId { get; init; }

    /// <summary>When the guest began, in milliseconds.</summary>
    public long? CreatedAt { get; init; }

    public int? Coins { get; init; }
    public int? Gems { get; init; }
    public IReadOnlyList<GuestCards> TankCards { get; init; } = [];

    /// <summary>The skill's id as text.</summary>
    public IReadOnlyList<GuestCards> SkillCards { get; init; } = [];

    public IReadOnlyList<GuestBattleBox> BattleBoxes { get; init; } = [];
    public IReadOnlyList<GuestTank> Tanks { get; init; } = [];
    public IReadOnlyList<GuestSkill> Skills { get; init; } = [];

    /// <summary>Each quest's progress as the quests' book keeps it, so that a row goes on with keys that are not read here.</summary>
    public IReadOnlyList<ScriptData> Quests { get; init; } = [];

    /// <summary>What the guest's battles added to the achievements, under the name that an account's answer gives them.</summary>
    public AchievementTotals? Achievements { get; init; }

    public IReadOnlyList<GuestTrophyChange> TrophyChanges { get; init; } = [];
    public IReadOnlyList<GuestTicketStock> Tickets { get; init; } = [];
    public int? Keys { get; init; }

    /// <summary>The box that the keys open.</summary>
    public int? KeyBoxId { get; init; }

    /// <summary>When the free box opens, in milliseconds.</summary>
    public long? FreeBoxAt { get; init; }

    public int? Experience { get; init; }

    /// <summary>The last level whose bonus was claimed.</summary>
    public int? RewardedLevel { get; init; }

    public long? Trophies { get; init; }

    /// <summary>The battle counts, which older records carry as decimal text too.</summary>
    public int? Battles { get; init; }

    public int? BestStreak { get; init; }
    public int? Kills { get; init; }
    public int? Stones { get; init; }
    public int? FirstPlaces { get; init; }
    public int? TeamBattles { get; init; }
    public int? TeamWins { get; init; }
    public int? Tutorial { get; init; }
    public int? RatingCount { get; init; }
    public long? LastRatingAt { get; init; }

    /// <summary>The premium level and its expiry in milliseconds, as "level|expiry"; the expiry may have an exponent.</summary>
    public string? Vip { get; init; }

    public string? Segment { get; init; }
    public string? Avatar { get; init; }
    public int? AdsRemoved { get; init; }

    public static GuestRecord From(ScriptData data) => new()
    {
        DisplayName = data.GetString(DisplayNameKey),
        UserId = data.GetString(UserIdKey),
        CreatedAt = data.GetLong(CreatedAtKey),
        Coins = data.GetInt(CoinsKey),
        Gems = data.GetInt(GemsKey),
        TankCards = data.RowsOf<GuestCards>(TankCardsKey),
        SkillCards = data.RowsOf<GuestCards>(SkillCardsKey),
        BattleBoxes = data.RowsOf<GuestBattleBox>(BattleBoxesKey),
        Tanks = data.RowsOf<GuestTank>(TanksKey),
        Skills = data.RowsOf<GuestSkill>(SkillsKey),
        Quests = data.GetDataList(QuestsKey) ?? [],
        Achievements = AchievementTotals.Of(data),
        TrophyChanges = data.RowsOf<GuestTrophyChange>(TrophyChangesKey),
        Tickets = data.RowsOf<GuestTicketStock>(TicketsKey),
        Keys = data.GetInt(KeysKey),
        KeyBoxId = data.GetInt(KeyBoxIdKey),
        FreeBoxAt = data.GetLong(FreeBoxAtKey),
        Experience = data.GetInt(ExperienceKey),
        RewardedLevel = data.GetInt(RewardedLevelKey),
        Trophies = data.GetLong(TrophiesKey),
        Battles = data.CountOf(BattlesKey),
        BestStreak = data.CountOf(BestStreakKey),
        Kills = data.CountOf(KillsKey),
        Stones = data.CountOf(StonesKey),
        FirstPlaces = data.CountOf(FirstPlacesKey),
        TeamBattles = data.GetInt(TeamBattlesKey),
        TeamWins = data.GetInt(TeamWinsKey),
        Tutorial = data.GetInt(TutorialKey),
        RatingCount = data.GetInt(RatingCountKey),
        LastRatingAt = data.GetLong(LastRatingAtKey),
        Vip = data.GetString(VipKey),
        Segment = data.GetString(SegmentKey),
        Avatar = data.GetString(AvatarKey),
        AdsRemoved = data.GetInt(AdsRemovedKey),
    };

    public void WriteTo(ScriptData data)
    {
        data.Include(DisplayNameKey, DisplayName);
        data.Include(UserIdKey, UserId);
        data.Include(CreatedAtKey, CreatedAt);
        data.Include(CoinsKey, Coins);
        data.Include(GemsKey, Gems);
        data[TankCardsKey] = TankCards.ToMaps();
        data[SkillCardsKey] = SkillCards.ToMaps();
        data[BattleBoxesKey] = BattleBoxes.ToMaps();
        data[TanksKey] = Tanks.ToMaps();
        data[SkillsKey] = Skills.ToMaps();
        data[QuestsKey] = Quests;
        Achievements?.WriteTo(data);
        data[TrophyChangesKey] = TrophyChanges.ToMaps();
        data[TicketsKey] = Tickets.ToMaps();
        data.Include(KeysKey, Keys);
        data.Include(KeyBoxIdKey, KeyBoxId);
        data.Include(FreeBoxAtKey, FreeBoxAt);
        data.Include(ExperienceKey, Experience);
        data.Include(RewardedLevelKey, RewardedLevel);
        data.Include(TrophiesKey, Trophies);
        data.Include(BattlesKey, Battles);
        data.Include(BestStreakKey, BestStreak);
        data.Include(KillsKey, Kills);
        data.Include(StonesKey, Stones);
        data.Include(FirstPlacesKey, FirstPlaces);
        data.Include(TeamBattlesKey, TeamBattles);
        data.Include(TeamWinsKey, TeamWins);
        data.Include(TutorialKey, Tutorial);
        data.Include(RatingCountKey, RatingCount);
        data.Include(LastRatingAtKey, LastRatingAt);
        data.Include(VipKey, Vip);
        data.Include(SegmentKey, Segment);
        data.Include(AvatarKey, Avatar);
        data.Include(AdsRemovedKey, AdsRemoved);
    }
}

/// <summary>The upload that brings a guest's record online.</summary>
public sealed record GuestUpload(GuestRecord Record) : IScriptShape<GuestUpload>
{
    /// <summary>The server refuses an upload without the record by these keys, outer first.</summary>
    public const string UploadKey = "localData";
    public const string RecordKey = "playerLocalData";

    public static GuestUpload From(ScriptData data) => new(GuestRecord.From(data.GetData(UploadKey)?.GetData(RecordKey) ?? []));

    public void WriteTo(ScriptData data) => data[UploadKey] = new ScriptData { [RecordKey] = Record.ToScriptData() };
}

/// <summary>The cards held of one tank, by its id, or of one skill, by its id as text.</summary>
public sealed record GuestCards(string? Id, int? Amount) : IScriptShape<GuestCards>
{
    const string IdKey = "id";
    const string AmountKey = "amount";

    public static GuestCards From(ScriptData data) => new(data.GetString(IdKey), data.GetInt(AmountKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(AmountKey, Amount);
    }
}

/// <summary>A battle box slot: its box, when it opens (or -1 while it waits to start), and its place on the device.</summary>
public sealed record GuestBattleBox(int? BoxId, long? OpensAt, int? LocalIndex) : IScriptShape<GuestBattleBox>
{
    const string BoxIdKey = "boxId";
    const string OpensAtKey = "expiredTime";
    const string LocalIndexKey = "localBoxIndex";

    public static GuestBattleBox From(ScriptData data) => new(data.GetInt(BoxIdKey), data.GetLong(OpensAtKey), data.GetInt(LocalIndexKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(BoxIdKey, BoxId);
        data.Include(OpensAtKey, OpensAt);
        data.Include(LocalIndexKey, LocalIndex);
    }
}

/// <summary>A skill owned, and its level.</summary>
public sealed record GuestSkill(int? SkillId, int? Level) : IScriptShape<GuestSkill>
{
    const string SkillIdKey = "skillId";
    const string LevelKey = "level";

    public static GuestSkill From(ScriptData data) => new(data.GetInt(SkillIdKey), data.GetInt(LevelKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(SkillIdKey, SkillId);
        data.Include(LevelKey, Level);
    }
}

/// <summary>A tank of the catalogue: its level, whether the guest owns it, and the cards of each of its skins in order.</summary>
public sealed record GuestTank(string? TankId, int? Level, bool? IsOwned, IReadOnlyList<GuestSkinCards> Skins) : IScriptShape<GuestTank>
{
    const string TankIdKey = "tankId";
    const string LevelKey = "level";
    const string OwnedKey = "isMine";
    const string SkinsKey = "skins";

    public static GuestTank From(ScriptData data) => new(
        data.GetString(TankIdKey), data.GetInt(LevelKey), data.GetBool(OwnedKey), data.RowsOf<GuestSkinCards>(SkinsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(TankIdKey, TankId);
        data.Include(LevelKey, Level);
        data.Include(OwnedKey, IsOwned);
        data[SkinsKey] = Skins.ToMaps();
    }
}

/// <summary>The cards held of one skin of a tank; the first skin is the tank's own.</summary>
public sealed record GuestSkinCards(string? SkinId, int? Amount) : IScriptShape<GuestSkinCards>
{
    const string SkinIdKey = "skinId";
    const string AmountKey = "amount";

    public static GuestSkinCards From(ScriptData data) => new(data.GetString(SkinIdKey), data.GetInt(AmountKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(SkinIdKey, SkinId);
        data.Include(AmountKey, Amount);
    }
}

/// <summary>Trophies won or lost, and when, in the server's milliseconds.</summary>
public sealed record GuestTrophyChange(long? Time, int? Change) : IScriptShape<GuestTrophyChange>
{
    const string TimeKey = "time";
    const string ChangeKey = "change";

    public static GuestTrophyChange From(ScriptData data) => new(data.GetLong(TimeKey), data.GetInt(ChangeKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(TimeKey, Time);
        data.Include(ChangeKey, Change);
    }
}

/// <summary>One play mode's tickets left and when they refill, in the server's milliseconds.</summary>
public sealed record GuestTicketStock(string? Mode, long? RefillAt, IReadOnlyList<TicketLeft> Tickets) : IScriptShape<GuestTicketStock>
{
    const string ModeKey = "mode";
    const string RefillAtKey = "refreshTime";
    const string TicketsKey = "tickets";

    public static GuestTicketStock From(ScriptData data) =>
        new(data.GetString(ModeKey), data.GetLong(RefillAtKey), data.RowsOf<TicketLeft>(TicketsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(ModeKey, Mode);
        data.Include(RefillAtKey, RefillAt);
        data[TicketsKey] = Tickets.ToMaps();
    }
}
