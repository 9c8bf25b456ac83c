/*
 * Runs the guild quest rules against a test server: choosing quests, reporting progress, sharing
 * trophies, claiming tickets and looking back at ended boards. Tests send requests as ann (leader)
 * and bob (mate) through the small helpers at the end of the class and check the answers, reading
 * purses or quest books straight from the server where needed. The base class supplies the world,
 * its clock and the matches, and has founded the guild before a test body runs. Order matters: a
 * quest must be chosen and a match played before a report counts, and the clock decides which
 * board is running.
 */
using Durnax.Server.Backend;
using Durnax.Server.Guild;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

/// <summary>
/// xUnit builds a new instance for each test, so the base constructor sets up another world and
/// guild every time, and no test may rely on what another one did.
/// </summary>
public sealed class GuildQuestTests : GuildOfTwoTest
{
    /// <summary>The kinds of a board's twelve slots, in order.</summary>
    static readonly string[] Slots =
    [
        .. Enumerable.Repeat(QuestKinds.TankMaster, 4), .. Enumerable.Repeat(QuestKinds.KillEmAll, 2),
        .. Enumerable.Repeat(QuestKinds.SkillfulRaider, 3), .. Enumerable.Repeat(QuestKinds.WeaponMaster, 3),
    ];

    /// <summary>
    /// The clock has to be moved inside the base constructor, because that is where the players log
    /// in and the guild is founded; moving it in this body would come after both.
    /// </summary>
    public GuildQuestTests()
        : base(StartOnAMonday)
    {
    }

    [Fact]
    public void A_week_has_three_boards_of_twelve_quests_in_the_slots_of_their_kinds_each_with_its_bonus()
    {
        (int Days, int Board, int Bonus)[] week = [(0, 1, 8), (2, 2, 8), (4, 3, 12), (7, 1, 8)];
        // Days in the table count from the start of the test, while Advance takes a step, so the
        // loop moves by the difference: 0, 2, 2 and then 3 days. The last row lands in the next
        // week, where the numbering is back at 1.
        var elapsed = 0;
        foreach (var (days, number, bonus) in week)
        {
            world.Clock.Advance(TimeSpan.FromDays(days - elapsed));
            elapsed = days;
            var board = Reload(mate).GetData("BoardQuest")!;
            var quests = board.GetDataList("listQuest")!;
            Assert.Equal((number, bonus), (board.GetInt("boardId"), board.GetInt("bonusTicket")));
            Assert.Equal(number, world.Server.Get<GuildQuests>().CurrentBoardId(guildId));
            Assert.Equal(Slots, quests.Select(quest => quest.GetString("type")));
            Assert.Equal(12, quests.Select(quest => quest.GetString("id")).Distinct().Count());
            // Positions count from 0 but the number inside a quest id counts from 1, hence the +
            // 1.
            Assert.All(quests, quest => Assert.Equal(
                new GuildQuestId(quest.GetString("type")!, quest.GetInt("position")!.Value + 1), GuildQuestId.Parse(quest.GetString("id"))));
            // The time left is in milliseconds, and its upper bound is three days, 259,200,000.
            Assert.InRange(board.GetDouble("timeLeft")!.Value, 1, 3 * 24 * 3_600_000);
        }

        var tankQuest = Reload(mate).GetData("BoardQuest")!.GetDataList("listQuest")![0];
        Assert.Equal(30_000, tankQuest.GetInt("maxProgress"));
        Assert.Matches("^[0-5][a-f]$", tankQuest.GetString("idTankRequire"));
    }

    [Fact]
    public void A_member_chooses_at_most_two_quests_of_the_board_that_are_not_finished_and_reading_changes_nothing()
    {
        var ids = QuestIds();
        // Of the five ids sent, the unknown one is dropped, the repeated one counts once, and the
        // last is cut off because two are already taken.
        Assert.Equal([ids[0], ids[5]], Select(mate, ids[0], "zz01", ids[0], ids[5], ids[7]));
        // This request carries an empty list and no loadData, and the earlier choice survives it;
        // the Select helper always sends loadData = 1.
        Assert.Equal([ids[0], ids[5]], mate.Send(GuildQuestCodes.SelectedGuildQuest, new() { ["listQuest"] = new List<string>() })
            .GetStringList("listQuestSelected"));
        Assert.Equal([ids[0], ids[5]], mate.Send(GuildEventCodes.GuildSetup).GetStringList("listQuestSelected"));
        // Choices belong to one member: bob's two do not show up for ann.
        Assert.Empty(Select(leader));
    }

    [Fact]
    public void Progress_counts_only_on_a_chosen_quest_within_one_matchs_reach_and_the_finishing_match_frees_every_choice()
    {
        var kill = QuestIds()[4];
        Assert.Equal(40, Quest(kill).GetInt("maxProgress"));
        Assert.False(Progress(mate, kill, 10).GetBool("isCompleted"));
        Select(mate, kill);
        Select(leader, kill);
        // 160 is beyond what one match may bring. Such a report is refused whole, not cut down to
        // the limit, so the progress checked next is still 0.
        Assert.False(Progress(mate, kill, 30 * 5 + 9 + 1).GetBool("isCompleted"));
        Assert.Equal(0, Quest(kill).GetInt("currentProgress"));

        Assert.False(Progress(mate, kill, 30).GetBool("isCompleted"));
        // 30 + 25 would be 55, but progress stops at the target of 40, so only 10 of ann's 25 are
        // credited to her.
        var answer = Progress(leader, kill, 25);
        Assert.True(answer.GetBool("isCompleted"));
        Assert.Equal((40, true), (answer.GetData("quest")!.GetInt("currentProgress"), answer.GetData("quest")!.GetBool("isCompleted")));
        Assert.Empty(answer.GetStringList("listQuestSelected")!);
        // Ann's report finished the quest, yet bob's choice is gone as well.
        Assert.Empty(Select(mate));
        Assert.False(Progress(mate, kill, 5).GetBool("isCompleted"));

        // Of the quest's 30 trophies, each has the part of the 40 kills that the member brought.
        var shares = Quest(kill).GetDataList("listPlayer")!.ToDictionary(row => row.GetString("id")!);
        // Shares are rounded down: 30 × 30 / 40 = 22.5 gives 22, and 30 × 10 / 40 = 7.5 gives 7,
        // so one of the 30 trophies goes to nobody.
        Assert.Equal((30, 22), (shares[mate.Id].GetInt("currentProgress"), shares[mate.Id].GetInt("trophyQuest")));
        Assert.Equal((10, 7), (shares[leader.Id].GetInt("currentProgress"), shares[leader.Id].GetInt("trophyQuest")));
        var rows = leader.Send(GuildEventCodes.GetGuildInfo).GetDataList("ListPlayer")!.ToDictionary(row => row.GetString("UserId")!);
        Assert.Equal((22, 7), (rows[mate.Id].GetInt("totalTrophyQuest"), rows[leader.Id].GetInt("totalTrophyQuest")));
        Assert.Equal(22, mate.Send(GuildEventCodes.GuildSetup).GetInt("totalQuestTrophy"));

        // A finished quest takes no more work and pays no more trophies, however it is reached.
        FinishAll();
        Assert.Equal(22, mate.Send(GuildEventCodes.GuildSetup).GetInt("totalQuestTrophy"));
        Assert.Empty(mate.Send(GuildEventCodes.GetListPlayer, new() { ["idGuild"] = "no-such-guild" }).GetDataList("ListPlayer")!);
    }

    [Fact]
    public void A_match_advances_a_quest_once_and_only_its_quest_boost_lets_it_bring_more_taking_one_use()
    {
        var kill = QuestIds()[4];
        Select(mate, kill);
        matches.Play(mate);
        // Report is used instead of Progress so that all five reports fall on the one match just
        // played. An answer holds "quest" only when the report was counted.
        Assert.Equal(1, Enumerable.Range(0, 5).Count(_ => Report(mate, kill, 10).ContainsKey("quest")));
        // A new match rules out the once-per-match limit, so it is the amount of 100 that gets
        // this report refused.
        Assert.False(Progress(mate, kill, 100).ContainsKey("quest"));
        Assert.Equal(10, Quest(kill).GetInt("currentProgress"));

        var shop = new ScriptData { ["listUser"] = new List<string> { mate.Id }, ["info"] = "", ["giver"] = mate.Id };
        mate.Send(GuildEventCodes.Shop, new()
        {
            ["idOption"] = GuildShop.QuestBoost,
            ["idPack"] = 2,
            ["amount"] = 1,
            ["name"] = "",
            ["messInfo"] = new ScriptData { ["messInfo"] = shop }
        });
        mate.Send(GuildEventCodes.ActiveBooster, new() { ["idOption"] = GuildShop.QuestBoost, ["idPack"] = 1, ["coin"] = 0 });
        // The same 100 now passes and lifts the progress from 10 to the target.
        Assert.True(Progress(mate, kill, 100).GetBool("isCompleted"));
        var purse = world.Server.Get<GuildPurses>().Of(mate.Id);
        // The used-up boost stays in the purse with an amount of 0, and no option is active any
        // more.
        Assert.Equal((0, GuildShop.NoBoost), (purse.QuestBoosts.Single().Amount, purse.ActiveOption));
    }

    [Fact]
    public void A_match_advances_no_more_quests_than_a_member_may_choose_however_often_the_choice_changes()
    {
        // The ids are those of slots 6 to 8, three quests against a limit of two.
        var wins = QuestIds().Where(id => GuildQuestId.Parse(id)?.Kind == QuestKinds.SkillfulRaider).ToList();
        matches.Play(mate);
        foreach (var id in wins)
        {
            Select(mate, id);
            Report(mate, id, 1);
        }

        // One match serves all three reports. The third quest is chosen when it is reported, but
        // two quests have already advanced in this match, so it stays at 0.
        Assert.Equal([1, 1, 0], wins.Select(id => Quest(id).GetInt("currentProgress")));
    }

    [Fact]
    public void A_finished_quest_pays_its_tickets_once_and_only_to_the_members_who_worked_on_it()
    {
        var board = Reload(mate).GetData("BoardQuest")!.GetString("id")!;
        var (wins, kill) = (QuestIds()[6], QuestIds()[4]);
        Select(mate, wins, kill);
        // 39 of 40 leaves the quest one short, which shows that having worked on it is not enough
        // for a reward.
        Progress(mate, kill, 39);
        Assert.False(Reward(mate, board, kill));

        Progress(mate, kill, 1);
        Assert.False(Reward(leader, board, kill));
        var claimed = mate.Send(GuildQuestCodes.QuestGuildReward, new() { ["questId"] = kill, ["boardQuestId"] = board });
        Assert.Equal<(bool?, bool?)>((true, true), (claimed.GetBool("success"),
            claimed.GetData("quest")!.GetDataList("listPlayer")!.Single().GetBool("isClaimed")));
        Assert.False(Reward(mate, board, kill));
        // Four tickets after two claims by bob show that the second paid nothing.
        Assert.Equal((4, 0), (Tickets(mate), Tickets(leader)));
        Assert.True(Quest(kill).GetDataList("listPlayer")!.Single().GetBool("isClaimed"));
    }

    [Fact]
    public void The_board_pays_its_bonus_to_each_member_once_all_its_quests_are_finished_and_not_before()
    {
        var board = Reload(mate).GetData("BoardQuest")!.GetString("id")!;
        Assert.False(ClaimBoard(mate, board));
        // Slots count from 0, so this leaves the second quest open.
        FinishAll(except: 1);
        Assert.False(Reload(mate).GetBool("canClaim"));
        Assert.False(ClaimBoard(mate, board));

        FinishAll();
        Assert.True(Reload(leader).GetBool("canClaim"));
        Assert.True(ClaimBoard(leader, board));
        Assert.False(ClaimBoard(leader, board));
        Assert.True(ClaimBoard(mate, board));
        // FinishAll credits all the work to ann, yet bob gets the full bonus of 8 too. Nobody
        // claimed single quests, so the bonus is all they hold.
        Assert.Equal((8, 8), (Tickets(leader), Tickets(mate)));
        Assert.False(Reload(leader).GetBool("canClaim"));
        Assert.True(Reload(leader).GetData("BoardQuest")!.GetBool("isCompleted"));
    }

    [Fact]
    public void An_ended_board_stays_in_a_members_history_until_put_away_and_newcomers_never_see_it()
    {
        var ended = Reload(mate).GetData("BoardQuest")!.GetString("id")!;
        var kill = QuestIds()[4];
        Select(mate, kill);
        Progress(mate, kill, 20);
        Progress(mate, kill, 20);
        // Two days on, board 2 is running. Cid joins only after this step, so the first board
        // ended before he was a member.
        world.Clock.Advance(TimeSpan.FromDays(2));
        var late = world.LoggedIn("cid", Rich);
        late.Send(GuildEventCodes.JoinGuild, new() { ["PlayerId"] = late.Id, ["GuildId"] = guildId });

        var history = Reload(mate).GetDataList("HistoryBoardQuest")!.Single();
        Assert.Equal((ended, -1.0, 1), (history.GetString("id"), history.GetDouble("timeLeft"), history.GetInt("boardId")));
        Assert.Equal(2, Reload(mate).GetData("BoardQuest")!.GetInt("boardId"));
        Assert.Empty(Reload(late).GetDataList("HistoryBoardQuest")!);

        // The ended board's finished quest may still be claimed; putting the unfinished board away pays no bonus.
        Assert.True(Reward(mate, ended, kill));
        // Claiming an unfinished board fails while it runs but succeeds once it has ended, where
        // it only removes the board from this member's history. Bob keeps the 4 tickets of his
        // quest instead of reaching 12.
        Assert.True(ClaimBoard(mate, ended));
        Assert.Equal(4, Tickets(mate));
        Assert.Empty(Reload(mate).GetDataList("HistoryBoardQuest")!);
        Assert.Single(Reload(leader).GetDataList("HistoryBoardQuest")!);
    }

    [Fact]
    public void A_member_who_leaves_and_comes_back_counts_quest_trophies_from_none()
    {
        var kill = QuestIds()[4];
        Select(mate, kill);
        Progress(mate, kill, 20);
        Progress(mate, kill, 20);
        // Bob did all 40 kills, so the quest's 30 trophies are all his.
        Assert.Equal(30, mate.Send(GuildEventCodes.GuildSetup).GetInt("totalQuestTrophy"));

        mate.Send(GuildEventCodes.LeaveOwnGuild);
        // 1.1 days is short of the two after which the next board is seen running.
        world.Clock.Advance(TimeSpan.FromDays(1.1));
        mate.Send(GuildEventCodes.JoinGuild, new() { ["PlayerId"] = mate.Id, ["GuildId"] = guildId });
        Assert.Equal(0, mate.Send(GuildEventCodes.GuildSetup).GetInt("totalQuestTrophy"));
    }

    /// <summary>Finishes the running board's quests through the members' matches, all but the slot given.</summary>
    void FinishAll(int except = -1) => world.Server.Commit(() =>
    {
        // Works on the stored book directly, without choices, matches or the limit on one report,
        // and credits ann with each quest's whole target. Current must exist, so callers reload
        // the board first. The default of -1 matches no slot and leaves none out.
        var quests = world.Server.Get<GuildQuests>();
        var book = quests.Book(guildId);
        foreach (var (quest, slot) in book.Current!.Quests.Select((quest, slot) => (quest, slot)).Where(entry => entry.slot != except))
            quests.Advance(book, guildId, quest, leader.Id, quest.Target);
        // Advance works on the book in hand; Save hands it back to the store within the same
        // commit.
        quests.Save(guildId, book);
    });

    /// <summary>
    /// Ids come in slot order, so an index is a slot: 4 is the first KillEmAll quest, 6 the first
    /// SkillfulRaider.
    /// </summary>
    List<string> QuestIds() =>
        [.. Reload(mate).GetData("BoardQuest")!.GetDataList("listQuest")!.Select(quest => quest.GetString("id")!)];

    /// <summary>
    /// Looks only at the running board; Single throws for a quest of an ended one.
    /// </summary>
    ScriptData Quest(string id) =>
        Reload(mate).GetData("BoardQuest")!.GetDataList("listQuest")!.Single(quest => quest.GetString("id") == id);

    int Tickets(Client client) => world.Server.Get<GuildPurses>().Of(client.Id).Tickets;

    static ScriptData Reload(Client client) => client.Send(GuildQuestCodes.ReloadGuildQuest);

    static List<string> Select(Client client, params string[] ids) => client.Send(
        GuildQuestCodes.SelectedGuildQuest, new() { ["listQuest"] = ids.ToList(), ["loadData"] = 1 }).GetStringList("listQuestSelected")!;

    /// <summary>Plays a match and reports its progress on a quest.</summary>
    ScriptData Progress(Client client, string id, int amount)
    {
        matches.Play(client);
        return Report(client, id, amount);
    }

    static ScriptData Report(Client client, string id, int amount) =>
        client.Send(GuildQuestCodes.UpdateQuestGuild, new() { ["idQuest"] = id, ["amount"] = amount });

    /// <summary>
    /// Comparing with true makes an answer without "success" count as a refusal.
    /// </summary>
    static bool Reward(Client client, string board, string id) => client.Send(
        GuildQuestCodes.QuestGuildReward, new() { ["questId"] = id, ["boardQuestId"] = board }).GetBool("success") == true;

    static bool ClaimBoard(Client client, string board) =>
        client.Send(GuildQuestCodes.ClaimQuestGuild, new() { ["idBoard"] = board }).GetBool("success") == true;

    /// <summary>Each test starts an hour into a Monday, on the week's first board.</summary>
    static void StartOnAMonday(BackendWorld world)
    {
        var now = world.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // From a Wednesday noon, for example, it is 108 hours to the next week, so the clock moves
        // 109.
        world.Clock.Advance(TimeSpan.FromMilliseconds(GuildEconomy.NextWeekFrom(now) - now) + TimeSpan.FromHours(1));
    }
}
