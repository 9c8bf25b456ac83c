/*
 * Plays against a running test server through the account's data layer. GoOnline signs a player
 * in, optionally after preparing the server's record; operations on Data or Manager send requests,
 * and Settle lets the answers arrive before anything is checked. The tests separate two kinds of
 * failure: a refusal leaves the record and the session alone, while an error also sets
 * IsDisconnect. Several tests boot and log in again, or switch players, to read what the server
 * itself has kept.
 */
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Quests;
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Services;
using Durnax.Services.Backend;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.PlayerData;

public sealed class OnlineTests : SessionTest
{
    [Fact]
    public void The_server_accepts_what_the_remaining_operations_send()
    {
        GoOnline();
        var failures = new List<string>();
        Action[] operations =
        [
            Data.CheckAwardDaily, Data.CheckAwardWeekly, Data.GetLeaderboardToday, Data.GetLeaderboardWeekly,
            Data.GetPromotionInfo,
            () => Data.GetTotalLeaderboard("WORLD", 100, 0), () => Data.LoadTicketData("solo", 2), () => Data.ChangeTutorial(0),
            () => Data.ChangeTicket(2, PlayModes.SoloSurvival, Ticket.Solo),
            () => Data.RefreshTicket(PlayModes.SoloSurvival, Ticket.Solo),
            () => Data.SetPlayerSegment("spending", "minnow"), () => Data.SendAchievementInfo(1, 2, 3, 1, 0),
            () => Data.LoadAchievementInfo(),
            () => Data.SendFeedback("More tanks", TypeFeedback.FEEDBACK), () => Data.SetRating(1), Data.RemoveADs,
            () => Manager.SellOldCard(),
        ];
        // Each operation settles by itself and the disconnect flag is cleared after it, so one
        // failure neither hides nor causes the next, and the index tells which one it was.
        foreach (var (index, operation) in operations.Index())
        {
            operation();
            Settle();
            if (Manager.IsDisconnect)
                failures.Add($"{index}: {Manager.reasonDisconnect}");
            Manager.IsDisconnect = false;
        }

        Assert.Empty(failures);
        Assert.Equal(("minnow", 1, 1), (User.playerSegment, User.countRating, User.RemoveAds));
    }

    [Fact]
    public void Every_kind_of_box_leaves_the_record_as_the_server_has_it()
    {
        // Gems and keys are given up front because the openings below are paid for; a refused one
        // would leave Belongings equal and fail the loop.
        GoOnline(prepare: record => (record.Gems, record.Keys) = (1000, 12));
        Action[] openings =
        [
            Data.OpenFreeBox, () => Data.OpenBox(0),
            () => Data.OpenBoxForGems(4, Manager.boxInfo.Find(4)!.gemPrice),
            () => Data.AddBoxBattle(0), () => Data.OpenBattleBox(0, 7, 0),
        ];
        // The order matters for the last two: a battle box has to be added before slot 0 can be
        // opened.
        foreach (var open in openings)
        {
            var before = Belongings();
            open();
            Settle();
            Assert.NotEqual(before, Belongings());
        }

        var shown = Belongings();
        // A fresh login takes the record from the server, so this compares what was shown with
        // what was stored.
        Boot();
        LogIn();
        Assert.Equal(shown, Belongings());
    }

    [Fact]
    public void A_refusal_neither_calls_back_nor_ends_the_session()
    {
        GoOnline();
        var before = Belongings();
        // One coin more than the purse holds. This, the unlock without cards and the box without
        // keys are sent together and settled once.
        Data.ChangeCoin(-User.coin - 1, "test", () => Assert.Fail("An overdraft called back."));
        Data.OpenSkillByCard(3, 0, 0, 10, true, () => Assert.Fail("An unlock without cards called back."));
        Data.OpenBox(0);
        Settle();

        Assert.Equal(before, Belongings());
        Assert.False(Manager.IsDisconnect);
    }

    /// <summary>
    /// The unlock takes 10 cards: with 0 it is refused and no analytics line may mention it, with
    /// 1000 it is granted.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1000, true)]
    public void Only_a_granted_unlock_is_reported(int cards, bool isReported)
    {
        GoOnline(prepare: record => record.Cards["Skill3"] = cards);
        var events = RecordAnalytics();
        Data.OpenSkillByCard(3, 0, 0, 10, isOpenByCard: true);
        Settle();
        Assert.Equal(isReported, events.Exists(line => line.Contains("Unlock")));
    }

    [Fact]
    public void Complaints_error_reports_and_shared_links_reach_the_operator()
    {
        GoOnline();
        // Sharing waits for the sign-in's callback, and the first Settle lets it reach the server
        // ahead of the complaint and the bug report.
        Outside.Social.SignIn(_ => Manager.Share());
        Settle();
        Manager.ReportUser("somebody", "Rude", "Very");
        Data.SendBug(LEVEL.WARN, "Odd");
        Settle();
        Assert.Equal(["share", "complaint", "bug"], server.Core.Database.List<string>("SELECT kind FROM reports ORDER BY line"));
    }

    [Fact]
    public void A_request_to_one_who_has_asked_first_is_not_listed_as_sent()
    {
        GoOnline("bea");
        var bea = new UserInformation { UID = User.userID };
        GoOnline("abe");
        var abe = new UserInformation { UID = User.userID };
        Data.AddFriend(bea);
        SwitchTo("bea");
        Data.AddFriend(abe);
        Settle();
        // Abe's request came first, so Bea sees it as one to accept, and her own request back must
        // not appear among those she has sent.
        Assert.Equal((1, 0), (Manager.myListFriendsNotaccept.Count, Manager.myListFriendsNotok.Count));
    }

    [Fact]
    public void An_error_answer_changes_nothing_and_ends_the_session()
    {
        GoOnline();
        var before = Belongings();
        // With the server stopped the request gets an error instead of a refusal, so the session
        // ends with a reason but the coins stay as they were.
        server.Stop();
        Data.ChangeCoin(100, "test", () => Assert.Fail("An error called back."));
        Settle();

        Assert.Equal(before, Belongings());
        Assert.True(Manager.IsDisconnect);
        Assert.NotEmpty(Manager.reasonDisconnect);
    }

    [Fact]
    public void An_achievement_and_a_gift_code_each_pay_once()
    {
        server.Core.ChangeSettings(settings => settings.GiftCodes["ABCDEFGH1234"] = new(Gem: 50));
        GoOnline();
        var gems = User.gem;
        Data.SendAchievementInfo(killvar: 5, 0, 0, 0, 0);
        // The second round repeats both claims, and neither may pay again.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Data.UnlockAchievement(index: 5, startPos: 0);
            Data.UseGiftCode("ABCDEFGH1234");
            Settle();
        }

        // The code gives 50 gems, so 8 of the 58 come from the achievement, along with the 5 EXP.
        // Paying twice would give 116.
        Assert.Equal((gems + 58, 5), (User.gem, User.EXP));
    }

    [Fact]
    public void Quest_progress_comes_back_as_it_was_sent()
    {
        GoOnline();
        QuestHelper.allQuestInfo =
            new() { playerQuestInfosLst = [new() { id = 2, currentProgress = new() { requireValue = 1 } }] };
        AllQuestInfo? loaded = null;
        // The quests are requested from the callback of the sync, so they are read after the
        // server has taken the progress.
        Data.SyncQuestPlayerProgress(() => Data.GetQuestInfo(text => loaded = ScriptData.Parse(text).To<AllQuestInfo>()));
        Settle();

        Assert.NotEmpty(loaded!.questInfoLst);
        Assert.Equal(1, loaded.playerQuestInfosLst.Single(quest => quest.id == 2).currentProgress.requireValue);
    }

    [Fact]
    public void Two_players_become_friends_and_part_again()
    {
        GoOnline("bea");
        var bea = new UserInformation { UID = User.userID };
        GoOnline("abe");
        var abe = new UserInformation { UID = User.userID };
        Data.AddFriend(bea);
        Settle();
        // Notok holds the requests this player has sent, and Notaccept on the other side those
        // waiting for an answer.
        Assert.Single(Manager.myListFriendsNotok);

        SwitchTo("bea");
        Assert.Equal("abe", Assert.Single(Manager.myListFriendsNotaccept).DisplayName);
        Data.AcceptFriends(abe);
        Settle();
        Assert.Equal((1, 0), (Manager.friendCount, Manager.myListFriendsNotaccept.Count));

        // Abe did nothing while Bea accepted; his lists change because the switch back loads them
        // afresh.
        SwitchTo("abe");
        Assert.Equal((1, 0), (Manager.friendCount, Manager.myListFriendsNotok.Count));
        Boot("abe");
        LogIn();
        Assert.True(Assert.Single(Manager.myListFriends).IsOnline);
        // One side ends the friendship and it must be gone from both, which the switch to Bea
        // checks.
        Data.UnFriend(bea);
        Settle();
        Assert.Empty(Manager.myListFriends);
        SwitchTo("bea");
        Assert.Empty(Manager.myListFriends);
    }
}
