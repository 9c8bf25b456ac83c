namespace Durnax.Services.Backend;

/// <summary>A member's part in a guild quest: who, the progress and trophies it brought, and whether its tickets are claimed.</summary>
public sealed record QuestShareView(
    string? PlayerId,
    string? Name,
    string? Avatar,
    bool? IsClaimed,
    int? Experience,
    int? Trophies,
    int? Progress,
    int? Frame,
    string? VipFrame) : IScriptShape<QuestShareView>
{
    const string PlayerIdKey = "id";
    const string NameKey = "name";
    const string AvatarKey = "avatar";
    const string IsClaimedKey = "isClaimed";
    const string ExperienceKey = "EXP";
    const string TrophiesKey = "trophyQuest";
    const string ProgressKey = "currentProgress";
    const string FrameKey = "frameActived";
    const string VipFrameKey = "frameVip";

    public static QuestShareView From(ScriptData data) => new(data.GetString(PlayerIdKey), data.GetString(NameKey), data.GetString(AvatarKey),
        data.GetBool(IsClaimedKey), data.CountOf(ExperienceKey), data.CountOf(TrophiesKey), data.CountOf(ProgressKey), data.CountOf(FrameKey),
        data.GetString(VipFrameKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(PlayerIdKey, PlayerId);
        data.Include(NameKey, Name);
        data.Include(AvatarKey, Avatar);
        data.Include(IsClaimedKey, IsClaimed);
        data.Include(ExperienceKey, Experience);
        data.Include(TrophiesKey, Trophies);
        data.Include(ProgressKey, Progress);
        data.Include(FrameKey, Frame);
        data.Include(VipFrameKey, VipFrame);
    }
}

/// <summary>
/// One quest of a board: its id (the kind's two letters, the place in the kind's table, what it asks for), its slot,
/// its kind, the tank it asks for, the guild's progress towards its target, what it pays and who worked on it.
/// </summary>
public sealed record GuildQuestView(
    string? Id,
    int? Position,
    string? Kind,
    string? RequiredTank,
    int? Progress,
    int? Target,
    int? Trophies,
    bool? IsCompleted,
    int? Tickets,
    IReadOnlyList<QuestShareView>? Shares) : IScriptShape<GuildQuestView>
{
    const string IdKey = "id";
    const string PositionKey = "position";

    /// <summary>Here the quest's kind as a word, such as "tankMaster".</summary>
    const string KindKey = "type";
    const string RequiredTankKey = "idTankRequire";
    const string ProgressKey = "currentProgress";
    const string TargetKey = "maxProgress";
    const string TrophiesKey = "trophy";
    const string IsCompletedKey = "isCompleted";
    const string TicketsKey = "ticketReward";
    const string SharesKey = "listPlayer";

    public static GuildQuestView From(ScriptData data) => new(
        data.GetString(IdKey),
        data.CountOf(PositionKey),
        data.GetString(KindKey),
        data.GetString(RequiredTankKey),
        data.CountOf(ProgressKey),
        data.CountOf(TargetKey),
        data.CountOf(TrophiesKey),
        data.GetBool(IsCompletedKey),
        data.CountOf(TicketsKey),
        data.GetDataList(SharesKey)?.Select(QuestShareView.From).ToList());

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(PositionKey, Position);
        data.Include(KindKey, Kind);
        data.Include(RequiredTankKey, RequiredTank);
        data.Include(ProgressKey, Progress);
        data.Include(TargetKey, Target);
        data.Include(TrophiesKey, Trophies);
        data.Include(IsCompletedKey, IsCompleted);
        data.Include(TicketsKey, Tickets);
        data.Include(SharesKey, Shares?.Select(share => share.ToScriptData()).ToList());
    }
}

/// <summary>
/// A guild's board of quests: its number, its quests, its id, the day of the week it started, the time left (-1 once
/// it has ended), the bonus tickets of a board finished, and whether it is finished or put away for the member.
/// </summary>
public sealed record QuestBoardView(
    int? Number, IReadOnlyList<GuildQuestView>? Quests, string? Id, int? DayStart, long? TimeLeft, int? BonusTickets, bool? IsCompleted)
    : IScriptShape<QuestBoardView>
{
    const string NumberKey = "boardId";
    const string QuestsKey = "listQuest";
    const string IdKey = "id";
    const string DayStartKey = "dayStart";
    const string TimeLeftKey = "timeLeft";
    const string BonusTicketsKey = "bonusTicket";
    const string IsCompletedKey = "isCompleted";

    public static QuestBoardView From(ScriptData data) => new(data.CountOf(NumberKey), data.GetDataList(QuestsKey)?.Select(GuildQuestView.From).ToList(),
        data.GetString(IdKey), data.CountOf(DayStartKey), data.GetLong(TimeLeftKey), data.CountOf(BonusTicketsKey), data.GetBool(IsCompletedKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(NumberKey, Number);
        data.Include(QuestsKey, Quests?.Select(quest => quest.ToScriptData()).ToList());
        data.Include(IdKey, Id);
        data.Include(DayStartKey, DayStart);
        data.Include(TimeLeftKey, TimeLeft);
        data.Include(BonusTicketsKey, BonusTickets);
        data.Include(IsCompletedKey, IsCompleted);
    }
}

/// <summary>
/// The quest tab's answer: the running board, the ended board before it while the member has not put it away, whether
/// the running board's bonus may be claimed, and the member's chosen quests.
/// </summary>
public sealed record QuestBoardsAnswer(GuildVerdict Verdict, IReadOnlyList<QuestBoardView>? Ended, QuestBoardView? Running, bool? CanClaim, ChosenQuests Chosen)
    : IScriptShape<QuestBoardsAnswer>
{
    const string EndedKey = "HistoryBoardQuest";
    const string RunningKey = "BoardQuest";
    const string CanClaimKey = "canClaim";

    public static QuestBoardsAnswer From(ScriptData data) => new(data.Read<GuildVerdict>(), data.GetDataList(EndedKey)?.Select(QuestBoardView.From).ToList(),
        data.ShapeAt<QuestBoardView>(RunningKey), data.GetBool(CanClaimKey), data.Read<ChosenQuests>());

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict);
        data.Include(EndedKey, Ended?.Select(board => board.ToScriptData()).ToList());
        data.Include(RunningKey, Running?.ToScriptData());
        data.Include(CanClaimKey, CanClaim);
        data.With(Chosen);
    }
}

/// <summary>A match's progress on one of the member's chosen quests.</summary>
public sealed record QuestProgress(string QuestId, int Amount) : IScriptShape<QuestProgress>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string QuestIdKey = "idQuest";
    public const string AmountKey = "amount";

    public static QuestProgress From(ScriptData data) => new(data.GetString(QuestIdKey) ?? "", data.GetInt(AmountKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[QuestIdKey] = QuestId;
        data[AmountKey] = Amount;
    }
}

/// <summary>
/// The answer to a quest's progress, or to a claim of its tickets: the quest as it now stands, and the member's chosen
/// quests. A progress says whether it finished the quest, and comes back with nothing else when it did not count.
/// </summary>
public sealed record QuestAnswer(GuildVerdict Verdict, bool? IsCompleted, GuildQuestView? Quest, GuildTickets Tickets, ChosenQuests Chosen)
    : IScriptShape<QuestAnswer>
{
    const string IsCompletedKey = "isCompleted";
    const string QuestKey = "quest";

    public static QuestAnswer NotCounted => new(default, false, null, default, new(null));

    public static QuestAnswer From(ScriptData data) => new(data.Read<GuildVerdict>(), data.GetBool(IsCompletedKey),
        data.ShapeAt<GuildQuestView>(QuestKey), data.Read<GuildTickets>(), data.Read<ChosenQuests>());

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict);
        data.Include(IsCompletedKey, IsCompleted);
        data.With(Tickets);
        data.Include(QuestKey, Quest?.ToScriptData());
        data.With(Chosen);
    }
}

/// <summary>A claim of a finished quest's tickets, by the quest and its board.</summary>
public sealed record QuestRewardClaim(string QuestId, string BoardId) : IScriptShape<QuestRewardClaim>
{
    /// <summary>The server reads each key by name as it reads the request.</summary>
    public const string QuestIdKey = "questId";
    public const string BoardIdKey = "boardQuestId";

    public static QuestRewardClaim From(ScriptData data) => new(data.GetString(QuestIdKey) ?? "", data.GetString(BoardIdKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[QuestIdKey] = QuestId;
        data[BoardIdKey] = BoardId;
    }
}

/// <summary>A claim of a board's bonus, or the putting away of an ended board. Here the board is named "idBoard".</summary>
public sealed record BoardClaim(string BoardId) : IScriptShape<BoardClaim>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string BoardIdKey = "idBoard";

    public static BoardClaim From(ScriptData data) => new(data.GetString(BoardIdKey) ?? "");

    public void WriteTo(ScriptData data) => data[BoardIdKey] = BoardId;
}
