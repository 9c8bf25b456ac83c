namespace Durnax.Services.Backend;

/// <summary>
/// The tutorial step that the player has reached, which the login and the tutorial's answer carry as decimal text and
/// the record kept on the device as a number.
/// </summary>
public readonly record struct TutorialStep(int? Step) : IScriptShape<TutorialStep>
{
    const string StepKey = "tutorial";

    public static TutorialStep From(ScriptData data) => new(data.CountOf(StepKey));

    public void WriteTo(ScriptData data) => data.Include(StepKey, Step);

    /// <summary>The step as decimal text, which is how the server's answers carry it.</summary>
    public ScriptData ToText()
    {
        var data = new ScriptData();
        data.IncludeAsText(StepKey, Step);
        return data;
    }
}

/// <summary>A step of the tutorial that the server notes by name; the first battle box's is the only one that it knows.</summary>
public sealed record TutorialProgress(string Name) : IScriptShape<TutorialProgress>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string NameKey = "progressName";
    public const string FirstBattleBox = "boxBattleOpen";

    public static TutorialProgress From(ScriptData data) => new(data.GetString(NameKey) ?? "");

    public void WriteTo(ScriptData data) => data[NameKey] = Name;
}

/// <summary>
/// The battle boxes that the player has opened as far as the tutorial asks, under the step's own name: 1 once a first
/// has been opened, else 0.
/// </summary>
public readonly record struct TutorialProgressAnswer(int? BoxesOpened) : IScriptShape<TutorialProgressAnswer>
{
    const string BoxesOpenedKey = TutorialProgress.FirstBattleBox;

    public static TutorialProgressAnswer From(ScriptData data) => new(data.GetInt(BoxesOpenedKey));

    public void WriteTo(ScriptData data) => data.Include(BoxesOpenedKey, BoxesOpened);
}

/// <summary>Whether a new period of tank bonuses has begun, so that the game draws new ones, and when it ends.</summary>
public readonly record struct TankBonusPeriod(bool? HasBegun, long? EndsAt) : IScriptShape<TankBonusPeriod>
{
    const string HasBegunKey = "hasBonus";
    const string EndsAtKey = "targetTime";

    public static TankBonusPeriod From(ScriptData data) => new(data.GetBool(HasBegunKey), data.GetLong(EndsAtKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(HasBegunKey, HasBegun);
        data.Include(EndsAtKey, EndsAt);
    }
}

/// <summary>The version of each configuration document, by the document's number, which the login and a score's answer carry.</summary>
public sealed record DocumentVersions(ScriptData? Versions) : IScriptShape<DocumentVersions>
{
    const string VersionsKey = "VersionConfig";

    public static DocumentVersions From(ScriptData data) => new(data.GetData(VersionsKey));

    public void WriteTo(ScriptData data) => data.Include(VersionsKey, Versions);
}

/// <summary>What a battle adds to the achievements' totals: kills, coins, stones, a first place and a survival.</summary>
public sealed record AchievementBattle(int Kills, int Coins, int Stones, int FirstPlace, int Survived) : IScriptShape<AchievementBattle>
{
    /// <summary>The server adds each key's figure to its total by name.</summary>
    public const string KillsKey = "RP_VAR";
    public const string CoinsKey = "COIN_VAR";
    public const string StonesKey = "STONE_VAR";
    public const string FirstPlaceKey = "NUM1_VAR";
    public const string SurvivedKey = "Survivor_VAR";

    public static AchievementBattle From(ScriptData data) => new(
        data.GetInt(KillsKey) ?? 0, data.GetInt(CoinsKey) ?? 0, data.GetInt(StonesKey) ?? 0, data.GetInt(FirstPlaceKey) ?? 0,
        data.GetInt(SurvivedKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[KillsKey] = Kills;
        data[CoinsKey] = Coins;
        data[FirstPlaceKey] = FirstPlace;
        data[StonesKey] = Stones;
        data[SurvivedKey] = Survived;
    }
}

/// <summary>
/// The achievements' running totals, under "ACHIPROCRESS", by the names that the server also stores them under.
/// </summary>
public sealed record AchievementTotals(int? Coins, int? Kills, int? Stones, int? Survivals, int? FirstPlaces) : IScriptShape<AchievementTotals>
{
    /// <summary>The names of the totals, which the player's stored record keeps too.</summary>
    public const string CoinsKey = "CoinProcress";
    public const string KillsKey = "ReaperProcress";
    public const string StonesKey = "stone";
    public const string SurvivalsKey = "Survivor";
    public const string FirstPlacesKey = "Num1";
    const string TotalsKey = "ACHIPROCRESS";

    /// <summary>The totals of an answer, or null where it has none.</summary>
    public static AchievementTotals? Of(ScriptData answer) => answer.GetData(TotalsKey) is { } totals ? Inside(totals) : null;

    public static AchievementTotals From(ScriptData data) => Of(data) ?? new(null, null, null, null, null);

    public void WriteTo(ScriptData data)
    {
        var totals = new ScriptData();
        totals.Include(CoinsKey, Coins);
        totals.Include(KillsKey, Kills);
        totals.Include(StonesKey, Stones);
        totals.Include(SurvivalsKey, Survivals);
        totals.Include(FirstPlacesKey, FirstPlaces);
        data[TotalsKey] = totals;
    }

    static AchievementTotals Inside(ScriptData totals) => new(
        totals.CountOf(CoinsKey), totals.CountOf(KillsKey), totals.CountOf(StonesKey), totals.CountOf(SurvivalsKey), totals.CountOf(FirstPlacesKey));
}

/// <summary>The claim of an achievement's step, by its index.</summary>
public sealed record AchievementClaim(int Index) : IScriptShape<AchievementClaim>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string IndexKey = "INDEX";

    public static AchievementClaim From(ScriptData data) => new(data.GetInt(IndexKey) ?? 0);

    public void WriteTo(ScriptData data) => data[IndexKey] = Index;
}

/// <summary>The quests' progress that the game keeps, as JSON text.</summary>
public sealed record QuestProgressSync(string Progress) : IScriptShape<QuestProgressSync>
{
    public const string ProgressKey = "playerQuestInfo";

    public static QuestProgressSync From(ScriptData data) => new(data.GetString(ProgressKey) ?? "");

    public void WriteTo(ScriptData data) => data[ProgressKey] = Progress;
}

/// <summary>A code typed into the older gift code field.</summary>
public sealed record GiftCodeUse(string Code) : IScriptShape<GiftCodeUse>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string CodeKey = "CODE";

    public static GiftCodeUse From(ScriptData data) => new(data.GetString(CodeKey) ?? "");

    public void WriteTo(ScriptData data) => data[CodeKey] = Code;
}

/// <summary>The request for one of the configuration documents, by its number.</summary>
public sealed record DocumentRequest(int Document) : IScriptShape<DocumentRequest>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string DocumentKey = "CONFIGTYPE";

    public static DocumentRequest From(ScriptData data) => new(data.GetInt(DocumentKey) ?? 0);

    public void WriteTo(ScriptData data) => data[DocumentKey] = Document;
}

/// <summary>A configuration document, as the server holds it.</summary>
public sealed record DocumentAnswer(ScriptData? Document) : IScriptShape<DocumentAnswer>
{
    const string DocumentKey = "config";

    public static DocumentAnswer From(ScriptData data) => new(data.GetData(DocumentKey));

    public void WriteTo(ScriptData data) => data.Include(DocumentKey, Document);
}

/// <summary>The player's segment as the game has worked it out; the server keeps only the value.</summary>
public sealed record SegmentChange(string Type, string Value) : IScriptShape<SegmentChange>
{
    const string TypeKey = "segmentType";

    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string ValueKey = "segmentValue";

    public static SegmentChange From(ScriptData data) => new(data.GetString(TypeKey) ?? "", data.GetString(ValueKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[TypeKey] = Type;
        data[ValueKey] = Value;
    }
}

/// <summary>The server's clock, in milliseconds, as the login and the time's own answer give it.</summary>
public readonly record struct ServerTime(long? Now) : IScriptShape<ServerTime>
{
    const string NowKey = "cur";

    public static ServerTime From(ScriptData data) => new(data.GetLong(NowKey));

    public void WriteTo(ScriptData data) => data.Include(NowKey, Now);
}

/// <summary>The highest level whose bonus has been paid, as the login gives it; the guest's upload names it alike.</summary>
public readonly record struct RewardedLevel(int? Level) : IScriptShape<RewardedLevel>
{
    const string LevelKey = "rewardedLevel";

    public static RewardedLevel From(ScriptData data) => new(data.GetInt(LevelKey));

    public void WriteTo(ScriptData data) => data.Include(LevelKey, Level);
}

/// <summary>One achievement step; <paramref name="ShortCode"/> is its index in decimal. Its keys are its members' names.</summary>
public sealed record Achievement(string ShortCode, bool? Earned) : IScriptShape<Achievement>
{
    const string ShortCodeKey = "ShortCode";
    const string EarnedKey = "Earned";

    public static Achievement From(ScriptData data) => new(data.GetString(ShortCodeKey) ?? "", data.GetBool(EarnedKey));

    public void WriteTo(ScriptData data)
    {
        data[ShortCodeKey] = ShortCode;
        data[EarnedKey] = Earned;
    }
}

/// <summary>Every achievement step of the game, in order, with whether the player has earned it.</summary>
public sealed record AchievementList(IReadOnlyList<Achievement> Steps) : IScriptShape<AchievementList>
{
    const string StepsKey = "achievements";

    public static AchievementList From(ScriptData data) => new(data.RowsOf<Achievement>(StepsKey));

    public void WriteTo(ScriptData data) => data[StepsKey] = Steps.ToMaps();
}
