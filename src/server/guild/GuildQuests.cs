using System.Text.Json;
using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using static Durnax.Server.Guild.GuildAnswers;

namespace Durnax.Server.Guild;

/// <summary>
/// The guild's quest boards. The week has three boards; each has twelve quests that members pick, two at a time, and
/// finish together with their matches. A finished quest pays each member who worked on it its tickets and quest
/// trophies, and a board whose quests are all finished pays every member a bonus. The game reports a match's progress,
/// which no server can see, within what one match can bring.
/// </summary>
public sealed class GuildQuests : Feature
{
    public const int MostSelected = 2;


    /// <summary>What a skin adds to a match's quest progress, in tenths.</summary>
    const int SkinTenths = 3;
    const int Tenths = 10;
    const int NotRunning = -1;

    /// <summary>The kinds in the order of their slots on a board, with what each asks and pays.</summary>
    static readonly QuestKind[] Kinds =
    [
        new(QuestKinds.TankMaster, Slots: 4, Target: 30_000, MostPerMatch: 40_000, Trophy: 30, Tickets: 4),
        new(QuestKinds.KillEmAll, Slots: 2, Target: 40, MostPerMatch: 30, Trophy: 30, Tickets: 4),
        new(QuestKinds.SkillfulRaider, Slots: 3, Target: 10, MostPerMatch: 1, Trophy: 20, Tickets: 2, Variants: 4),
        new(QuestKinds.WeaponMaster, Slots: 3, Target: 10, MostPerMatch: 1, Trophy: 20, Tickets: 2, Variants: 5),
    ];

    GuildSheet? sheet;

    GuildSheet Sheet => sheet ??=
        ScriptData.Parse(File.ReadAllText(Path.Combine(Server.Options.AssetFolder, GuildSheet.TableFile))).Read<GuildSheet>();

    GuildStore Store => Get<GuildStore>();

    GuildPurses Purses => Get<GuildPurses>();

    /// <summary>The number of the guild's running board; boards count from 1.</summary>
    public int CurrentBoardId(string guildId) => Slot(Now).Number;

    /// <summary>The quest figures of the member's set-up answer.</summary>
    public void AddSetup(ScriptData answer, string playerId, string guildId)
    {
        var book = Book(guildId);
        answer.With(new MemberQuestFigures(View(book.Current!, playerId, isEnded: false), TrophiesOf(book, playerId)));
        answer.With(new ChosenQuests(book.Current!.SelectionOf(playerId)));
    }

    /// <summary>The members' quest trophies on the guild's member rows, read from one book.</summary>
    public List<GuildMemberRow> WithQuestTrophies(List<GuildMemberRow> rows, string guildId)
    {
        // A guild without members is no guild, and has no book to start.
        if (rows.Count == 0)
            return rows;

        var book = Book(guildId);
        var members = Store.Members(guildId).ToDictionary(member => member.PlayerId);
        return
        [
            .. rows.Select(row => row with
            {
                QuestTrophies = members.TryGetValue(row.PlayerId ?? "", out var member) ? TrophyEntry(book, member).Total : 0,
            }),
        ];
    }

    /// <summary>Sets the member's choice of quests on the running board; with no "loadData", only reads it.</summary>
    [Handles(GuildQuestCodes.SelectedGuildQuest)]
    ScriptData Select(Call call)
    {
        if (Member(call) is not { } membership)
            return Refused;

        var book = Book(membership.GuildId);
        var board = book.Current!;
        var selection = call.Attributes.Read<QuestSelection>();
        if (selection.Save)
        {
            var chosen = (selection.Quests ?? [])
                .Distinct()
                .Where(id => board.Quest(id) is { Completed: false })
                .Take(MostSelected)
                .ToList();
            board.Selections[call.PlayerId] = chosen;
            Save(membership.GuildId, book);
        }

        return Succeeded.With(new ChosenQuests(board.SelectionOf(call.PlayerId)));
    }

    /// <summary>
    /// A match's progress on one of the member's chosen quests, at most what one match under a x5 boost and a skin's
    /// bonus can bring, and on no more quests than a member may choose, however the choice changes after the match.
    /// The quest that this finishes leaves every member's choice.
    /// </summary>
    [Handles(GuildQuestCodes.UpdateQuestGuild)]
    ScriptData Progress(Call call)
    {
        var id = call.LooseText(QuestProgress.QuestIdKey);
        var amount = call.Int(QuestProgress.AmountKey, min: 0);
        if (Member(call) is not { } membership)
            return Refused;

        var book = Book(membership.GuildId);
        var board = book.Current!;
        var purse = Purses.Of(call.PlayerId);
        if (board.Quest(id) is not { Completed: false } quest || !board.SelectionOf(call.PlayerId).Contains(id)
            || KindOf(quest) is not { } kind
            || Get<GuildMatches>().Reportable(call.PlayerId, purse) is not { } match || match.Quests.Contains(id)
            || match.Quests.Count >= MostSelected)
            return QuestAnswer.NotCounted.ToScriptData();

        // A refusal saves nothing, so the boost keeps the use that the factor took.
        var factor = GuildMatches.Factor(purse, match, GuildShop.QuestBoost);
        if (amount > kind.MostPerMatch * (factor * Tenths + SkinTenths) / Tenths)
            return QuestAnswer.NotCounted.ToScriptData();

        match.Quests.Add(id);
        Purses.Save(call.PlayerId, purse);
        var isCompleted = Advance(book, membership.GuildId, quest, call.PlayerId, amount);
        Save(membership.GuildId, book);
        return new QuestAnswer(default, isCompleted, QuestView(quest), default,
            new ChosenQuests(board.SelectionOf(call.PlayerId), TrophiesOf(book, call.PlayerId))).ToScriptData();
    }

    /// <summary>The tickets of a finished quest, once, for a member who worked on it; the quest comes back as claimed.</summary>
    [Handles(GuildQuestCodes.QuestGuildReward)]
    ScriptData Reward(Call call)
    {
        if (Member(call) is not { } membership)
            return Refused;

        var book = Book(membership.GuildId);
        if (book.Board(call.LooseText(QuestRewardClaim.BoardIdKey))?.Quest(call.LooseText(QuestRewardClaim.QuestIdKey)) is not { Completed: true } quest
            || !quest.Shares.TryGetValue(call.PlayerId, out var share) || share.Progress <= 0 || share.Claimed)
            return Refused;

        share.Claimed = true;
        GiveTickets(call.PlayerId, quest.Tickets);
        Save(membership.GuildId, book);
        return new QuestAnswer(new(true), null, QuestView(quest), Tickets(call.PlayerId), new(book.Current!.SelectionOf(call.PlayerId)))
            .ToScriptData();
    }

    /// <summary>
    /// The bonus of a board whose quests are all finished, once for each member; an ended board is also put away by
    /// this, finished or not, so that the member moves on to the running one.
    /// </summary>
    [Handles(GuildQuestCodes.ClaimQuestGuild)]
    ScriptData Claim(Call call)
    {
        if (Member(call) is not { } membership)
            return Refused;

        var book = Book(membership.GuildId);
        if (book.Board(call.LooseText(BoardClaim.BoardIdKey)) is not { } board || board.Closed.Contains(call.PlayerId)
            || (board == book.Current && !board.IsComplete))
            return Refused;

        board.Closed.Add(call.PlayerId);
        if (board.IsComplete)
            GiveTickets(call.PlayerId, board.BonusTickets);
        Save(membership.GuildId, book);
        return Succeeded.With(Tickets(call.PlayerId));
    }

    /// <summary>The running board, and the ended one before it while the member has not put it away.</summary>
    [Handles(GuildQuestCodes.ReloadGuildQuest)]
    ScriptData Reload(Call call)
    {
        if (Member(call) is not { } membership)
            return Refused;

        var book = Book(membership.GuildId);
        var board = book.Current!;
        List<QuestBoardView> history = book.Previous is { } previous && !previous.Closed.Contains(call.PlayerId)
            && membership.Joined < previous.End
            ? [View(previous, call.PlayerId, isEnded: true)]
            : [];
        return new QuestBoardsAnswer(
            Verdict: new(true),
            Ended: history,
            Running: View(board, call.PlayerId, isEnded: false),
            CanClaim: board.IsComplete && !board.Closed.Contains(call.PlayerId),
            Chosen: new(board.SelectionOf(call.PlayerId))).ToScriptData();
    }

    /// <summary>The guild's book, with the board that runs now; the board before goes to history when its time ends.</summary>
    public GuildQuestBook Book(string guildId)
    {
        var json = Database.First<string>("SELECT record FROM guild_quests WHERE guild_id = @guildId", new { guildId });
        var book = json is null ? new GuildQuestBook() : JsonSerializer.Deserialize<GuildQuestBook>(json) ?? new GuildQuestBook();
        var (number, start, end) = Slot(Now);
        var id = $"{start}";
        if (book.Current?.Id == id)
            return book;

        book.Previous = book.Current;
        book.Current = Draw(id, number, start, end);
        Save(guildId, book);
        return book;
    }

    public void Save(string guildId, GuildQuestBook book) => Database.Execute(
        "INSERT INTO guild_quests VALUES (@guildId, @json) ON CONFLICT (guild_id) DO UPDATE SET record = excluded.record",
        new { guildId, json = JsonSerializer.Serialize(book) });

    /// <summary>The board that runs at <paramref name="time"/>: its number in the week, its start and its end.</summary>
    (int Number, long Start, long End) Slot(long time)
    {
        var weekStart = GuildEconomy.NextWeekFrom(time) - 7 * Duration.Day;
        IReadOnlyList<int> days = Sheet.BoardDays is { Count: > 0 } listed ? listed : [7];
        var start = weekStart;
        for (var board = 0; board < days.Count; board++)
        {
            var end = board == days.Count - 1 ? weekStart + 7 * Duration.Day : start + days[board] * Duration.Day;
            if (time < end)
                return (board + 1, start, end);
            start = end;
        }

        return (days.Count, start, weekStart + 7 * Duration.Day);
    }

    /// <summary>A new board: for each kind, its slots filled with different quests of that kind drawn at random.</summary>
    QuestBoard Draw(string id, int number, long start, long end)
    {
        // The targets are set for a board of two days; a longer one asks for more.
        var length = (double)(end - start) / (2 * Duration.Day);
        var bonus = Sheet.BonusTickets?.ElementAtOrDefault(number - 1) ?? 0;
        var board = new QuestBoard { Id = id, Number = number, Start = start, End = end, BonusTickets = bonus };
        foreach (var kind in Kinds)
        {
            var names = NamesOf(kind);
            var variants = Enumerable.Range(1, names.Count).OrderBy(_ => Random.Next()).Take(kind.Slots).Order();
            foreach (var n in variants)
            {
                board.Quests.Add(new QuestEntry
                {
                    Id = new GuildQuestId(kind.Type, n).ToString(),
                    Position = n - 1,
                    Type = kind.Type,
                    Require = names[n - 1],
                    Target = (int)Math.Round(kind.Target * Math.Max(1, length)),
                    Trophy = kind.Trophy,
                    Tickets = kind.Tickets,
                });
            }
        }

        return board;
    }

    /// <summary>What each variant of a kind names: a tank, a family, or nothing for the kinds of wins.</summary>
    List<string> NamesOf(QuestKind kind) => kind.Type switch
    {
        QuestKinds.TankMaster => [.. Sheet.QuestTanks ?? []],
        QuestKinds.KillEmAll => [.. Sheet.QuestFamilies ?? []],
        _ => [.. Enumerable.Repeat("", kind.Variants)],
    };

    /// <summary>Adds a member's progress to a quest, up to its target; true when that finishes the quest.</summary>
    public bool Advance(GuildQuestBook book, string guildId, QuestEntry quest, string playerId, int amount)
    {
        if (quest.Completed)
            return false;

        var made = Math.Clamp(amount, 0, quest.Target - quest.Progress);
        quest.Progress += made;
        var share = quest.Shares.TryGetValue(playerId, out var known) ? known : quest.Shares[playerId] = new();
        share.Progress += made;
        if (quest.Progress < quest.Target)
            return false;

        Complete(book, quest, guildId);
        return true;
    }

    /// <summary>Shares the quest's trophies by what each member brought, and frees the choices that named it.</summary>
    void Complete(GuildQuestBook book, QuestEntry quest, string guildId)
    {
        quest.Completed = true;
        var members = Store.Members(guildId).ToDictionary(member => member.PlayerId);
        foreach (var (playerId, share) in quest.Shares.Where(entry => entry.Value.Progress > 0))
        {
            share.Trophies = Math.Max(1, quest.Trophy * share.Progress / quest.Target);
            if (!members.TryGetValue(playerId, out var member))
                continue;

            var trophies = TrophyEntry(book, member);
            trophies.Total = trophies.Total.Plus(share.Trophies);
        }

        foreach (var selection in book.Current!.Selections.Values)
            selection.Remove(quest.Id);
        Get<GuildRivalries>().QuestCompleted(guildId);
    }

    int TrophiesOf(GuildQuestBook book, string playerId) =>
        Store.MembershipOf(playerId) is { } member ? TrophyEntry(book, member).Total : 0;

    /// <summary>A member who left and came back starts again from none.</summary>
    static QuestTrophies TrophyEntry(GuildQuestBook book, GuildMembership member)
    {
        if (!book.Trophies.TryGetValue(member.PlayerId, out var entry) || entry.Joined != member.Joined)
            book.Trophies[member.PlayerId] = entry = new QuestTrophies { Joined = member.Joined };
        return entry;
    }

    /// <summary>The member's guild tickets, which the wheel takes, as an answer carries them.</summary>
    GuildTickets Tickets(string playerId) => new(Purses.Of(playerId).Tickets);

    void GiveTickets(string playerId, int tickets)
    {
        var purse = Purses.Of(playerId);
        purse.Tickets = purse.Tickets.Plus(tickets);
        Purses.Save(playerId, purse);
    }

    /// <summary>A board as the game reads it; the time left is -1 once it has ended.</summary>
    QuestBoardView View(QuestBoard board, string playerId, bool isEnded) => new(
        Number: board.Number,
        Quests: [.. board.Quests.Select(QuestView)],
        Id: board.Id,
        DayStart: (int)((board.Start - GuildEconomy.NextWeekFrom(board.Start) + 7 * Duration.Day) / Duration.Day),
        TimeLeft: isEnded ? NotRunning : Math.Max(0, board.End - Now),
        BonusTickets: board.BonusTickets,
        IsCompleted: board.IsComplete || board.Closed.Contains(playerId));

    GuildQuestView QuestView(QuestEntry quest) => new(
        Id: quest.Id,
        Position: quest.Position,
        Kind: quest.Type,
        RequiredTank: quest.Require,
        Progress: quest.Progress,
        Target: quest.Target,
        Trophies: quest.Trophy,
        IsCompleted: quest.Completed,
        Tickets: quest.Tickets,
        Shares: [.. quest.Shares.Select(entry => ShareView(entry.Key, entry.Value))]);

    QuestShareView ShareView(string playerId, QuestShare share)
    {
        var player = Players.Find(playerId);
        return new(
            PlayerId: playerId,
            Name: player?.Name ?? "",
            Avatar: player?.Avatar ?? "",
            IsClaimed: share.Claimed,
            Experience: player?.Exp ?? 0,
            Trophies: share.Trophies,
            Progress: share.Progress,
            Frame: Purses.Of(playerId).FrameActivated,
            VipFrame: player?.VipText() ?? "");
    }

    static QuestKind? KindOf(QuestEntry quest) => Array.Find(Kinds, kind => kind.Type == quest.Type);

    GuildMembership? Member(Call call) => Store.MembershipOf(call.PlayerId);

    /// <summary>A kind of quest: its name, its slots on a board, what it asks and pays.</summary>
    sealed record QuestKind(string Type, int Slots, int Target, int MostPerMatch, int Trophy, int Tickets, int Variants = 0);
}
