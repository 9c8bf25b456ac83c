/*
 * Follows a guest whose record lives on the device: saving it, loading it, playing by the local
 * rules and moving it to an account. Tests boot the game, log in locally and act through Data,
 * then compare Belongings, a snapshot of the record, or single figures of User. Booting again
 * stands for closing and reopening the game. The move online is started by opening the main menu
 * once ten battles are counted, and it shows in Data changing from LocalDataInteractive to
 * AccountDataInteractive.
 */
using Durnax.Game.PlayerData;
using Durnax.Game.Quests;
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Services.Backend;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.PlayerData;

public sealed class GuestTests : SessionTest
{
    [Fact]
    public void Progress_is_kept_when_the_window_closes()
    {
        PlayAsGuest(battles: 3);
        var (name, belongings) = (User.displayName, Belongings());
        // The battle figures are still unsaved here, so closing the running game has to be what
        // writes them.
        Boot();
        LogIn();

        Assert.Equal((name, belongings), (User.displayName, Belongings()));
        Assert.False(Manager.Backend.IsOn);
    }

    [Fact]
    public void After_the_tenth_battle_a_guest_goes_online_with_everything()
    {
        // The device's zone is seven hours ahead of UTC, so the move must give the same record
        // whatever the local time.
        clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(7), null, null);
        PlayAsGuest(battles: 9);
        Manager.OnOpenMainMenu();
        Assert.False(Manager.Backend.IsOn);

        // Nine battles were not enough for the menu to connect. This tenth one is lost, which
        // shows that defeats count as well.
        Data.ChangeBattle(false, 0, 0);
        QuestHelper.allQuestInfo = new() { playerQuestInfosLst = [new() { id = 0, status = "complete" }] };
        var (name, belongings) = (User.displayName, Belongings());
        Manager.OnOpenMainMenu();
        Settle();

        Assert.Equal(LoginType.LoginByDevice, Manager.LoginType);
        Assert.IsType<AccountDataInteractive>(Data);
        Assert.Equal((name, belongings), (User.displayName, Belongings()));
        var quests = "";
        Data.GetQuestInfo(text => quests = text);
        Settle();
        Assert.Contains("\"complete\"", quests);
    }

    [Fact]
    public void A_guest_who_cannot_reach_the_server_plays_on_and_goes_online_later()
    {
        PlayAsGuest(battles: 10);
        // The server is down when the tenth battle allows the move, so the attempt fails and the
        // local layer must stay in charge without marking the session as disconnected.
        server.Stop();
        Manager.OnOpenMainMenu();
        Settle();
        Data.ChangeCoin(5, "test");
        Assert.IsType<LocalDataInteractive>(Data);
        Assert.False(Manager.IsTutorial() || Manager.IsDisconnect);

        var belongings = Belongings();
        server.Start();
        // The menu is not opened again: the move is retried by itself within these three seconds
        // of frames, and it takes along the coins earned since the failure.
        Settle(3 * Clock.FramesPerSecond);
        Assert.IsType<AccountDataInteractive>(Data);
        Assert.Equal(belongings, Belongings());
    }

    [Fact]
    public void A_damaged_record_is_set_aside_and_the_guest_starts_anew()
    {
        Boot();
        // JSON cut off after a key, so it cannot be parsed. Login must log one error and go on
        // with a starting record that owns tank 0a and skills 0 to 2.
        Prefs.SetString(LocalDataInteractive.RecordKey, "{\"coin\":");
        LogIn(LoginType.LoginByLocal);

        Assert.Single(Log.TakeErrors());
        Assert.True(Tank("0a").isOwned);
        Assert.Equal([0, 1, 2], User.SkillUser.Select(skill => skill.IDSkill));
        Assert.DoesNotContain(User.userID, Device.Id);
    }

    /// <summary>Devices keep the record from before: it loads into the same figures, cards, tanks, skills and slots.</summary>
    [Fact]
    public void A_record_that_the_device_stored_before_loads_as_it_was()
    {
        Boot();
        Prefs.SetString(LocalDataInteractive.RecordKey, """
            {"displayName":"Tanker","userId":"u1","coin":120,"gem":7,"tankCards":[{"id":"3a","amount":3}],"skillCards":[{"id":"5","amount":6}],"boxBattles":[{"boxId":2,"expiredTime":1772629200000,"localBoxIndex":1},{"boxId":0,"expiredTime":-1,"localBoxIndex":0}],"tanks":[{"tankId":"0a","level":4,"isMine":true,"skins":[{"skinId":"0a0","amount":0},{"skinId":"0a1","amount":2}]}],"skills":[{"skillId":1,"level":3},{"skillId":4,"level":2}],"playerQuestInfos":[],"trophyChanges":[],"tickets":[],"boxCard":3,"typeBoxCardId":1,"freeBoxDelayTime":1772600000000,"exp":45,"rewardedLevel":2,"trophy":60,"battle":3,"beststreak":2,"destroy":6,"galaxystone":4,"rankno1":1,"totalTeam":5,"winTeam":2,"tutorial":4,"countRating":1,"lastRating":1772000000000,"vip":"0|0","segment":"minnow","avatar":"1|3","removeAds":1}
            """);
        LogIn(LoginType.LoginByLocal);

        Assert.Equal(
            ("Tanker", "u1", "1|3", "minnow", 120, 7, 45, 60L, 3, 1, 1772600000000L),
            (User.displayName, User.userID, User.Avatar, User.playerSegment, User.coin, User.gem, User.EXP, User.Score, User.boxCard,
                User.typeBoxCard, User.boxFreeTime));
        Assert.Equal(
            (3, 2, 6, 4, 1, 5, 2, 1, 1772000000000L),
            (User.battle, User.beststreak, User.destroy, User.galaxystone, User.rankno1, User.totalTeam, User.winTeam, User.countRating,
                User.lastRating));
        Assert.Equal((3, 6), (User.TankCards("3a"), User.SkillCards(5)));
        // Skills are written as id:level, so skill 1 at level 3 reads 1:3.
        Assert.Equal("1:3 4:2", string.Join(' ', User.SkillUser.Select(skill => $"{skill.IDSkill}:{skill.LevelSkill}")));
        Assert.Equal((4, true, 2), (Tank("0a").Level, Tank("0a").isOwned, Tank("0a").tankSkins[1].skinCardCount));
        // Slots are written as id@expiry#index. They keep the order in which they were stored, not
        // that of localBoxIndex, and an expiry of -1 comes back unchanged.
        Assert.Equal("2@1772629200000#1 0@-1#0", string.Join(' ', User.boxBattle.Take(2).Select(slot => $"{slot.IDBox}@{slot.timeNextOpen}#{slot.localBoxIndex}")));
    }

    [Fact]
    public void Battle_boxes_come_in_their_scripted_order_and_move_up_when_one_is_opened()
    {
        Boot();
        LogIn(LoginType.LoginByLocal);
        // There are three slots, so the fourth win adds nothing: the script gives 2, 1, 0 and the
        // row stays at that.
        for (var won = 0; won < 4; won++)
            Data.AddBoxBattle(0);
        Assert.Equal([2, 1, 0], User.boxBattle.Select(slot => slot.IDBox));

        // A box still locked costs the gems of its whole opening time.
        Data.ChangeGem(1_000, "test");
        var gems = User.gem;
        // An offer of 0 gems is refused and the row stays as it was. The next call offers the
        // whole purse for the same box, which opens: box 0 moves up from the third slot and NoBox
        // fills the end.
        Data.OpenBattleBox(IDPosBox: 1, gemLost: 0, idBox: 1);
        Assert.Equal([2, 1, 0], User.boxBattle.Select(slot => slot.IDBox));
        Data.OpenBattleBox(IDPosBox: 1, gemLost: gems, idBox: 1);
        Assert.Equal([2, 0, BoxBattle.NoBox], User.boxBattle.Select(slot => slot.IDBox));
        Assert.True(User.gem < gems);
        Assert.Equal((210, 4, 3), (User.coin, User.SkillCards(5), User.TankCards("3a")));

        Prefs.SetInt("BoxBattle", 10);
        Assert.Equal(2, ((LocalDataInteractive)Data).GetCurrentBoxBattleRewardId());
    }

    [Fact]
    public void The_packaged_tables_hold_what_the_menu_relies_on()
    {
        Boot();
        LogIn(LoginType.LoginByLocal);
        var tickets = User.ticketItem;
        // Each ticket's id equals its place in the list, so an id can be used as an index; the
        // same is checked for the boxes below.
        Assert.Equal(Enumerable.Range(0, tickets.Count), tickets.Select(ticket => ticket.id));
        Assert.Equal((0, 0), (tickets[0].trophies, tickets[0].coinReward));
        Assert.Equal(
            [("free", Ticket.Solo), ("free", Ticket.Team)], new[] { tickets[1], tickets[5] }.Select(t => (t.type, t.mode)));
        Assert.Equal(Enumerable.Range(0, 14), Manager.boxInfo.boxDataLst.Select(box => box.id));

        (User.coin, User.choosenTicket) = (100, tickets[2]);
        // The mode has to be opened before the ticket is charged, because it decides which count
        // falls: survival loses one ticket, while the same ticket in death match stays at its
        // maximum.
        Manager.OpenTicketMode(PlayModes.SoloSurvival);
        Manager.RedudeTicketValue();
        Assert.Equal(100 - tickets[2].coinPrice, User.coin);
        Assert.Equal(tickets[2].maxTicket - 1, User.allTicketMode!.sSurvival.solo[2].numTicket);
        Assert.Equal(tickets[2].maxTicket, User.allTicketMode.sDeathMatch.solo[2].numTicket);

        List<QuestInfo> quests = [];
        Data.GetQuestInfo(text => quests = ScriptData.Parse(text).To<AllQuestInfo>().questInfoLst);
        Assert.NotEmpty(quests);
        Assert.All(quests, quest => Assert.True(Durnax.Game.Localisation.LocalizationText.HasText(quest.name)));
    }

    [Fact]
    public void A_loss_takes_the_trophies_down_to_none_and_no_further()
    {
        PlayAsGuest(battles: 1);
        Data.ChangeScore(-15);
        // One battle gave 20 trophies, so 20 - 15 leaves 5; taking 15 more would give -10 and
        // stops at 0.
        Assert.Equal(5, User.Score);
        Data.ChangeScore(-15);
        Assert.Equal(0, User.Score);
    }

    [Fact]
    public void The_tutorials_upgrade_makes_level_2_of_any_level_for_the_price_it_is_told_and_is_not_stored()
    {
        Boot();
        LogIn();
        // Puts the player back at the start of the tutorial, where the upgrade follows its own
        // rule.
        Data.ChangeTutorial(0);
        Data.OpenBoxForGems(2, 0);
        var (coins, exp, cards) = (User.coin, User.EXP, User.TankCards("0a"));
        // From level 7 an ordinary step would give 8; the tutorial's upgrade still ends at 2.
        Tank("0a").Level = 7;

        Data.UpgradeTank(Tank("0a"), 450, 0, 4);

        Assert.Equal((2, coins - 450, exp + 10, cards - 4), (Tank("0a").Level, User.coin, User.EXP, User.TankCards("0a")));
        // After a restart the tank is back at level 1 with no coins or cards, so neither the box
        // nor the upgrade reached the store.
        Boot();
        LogIn();
        Assert.Equal((1, 0, 0), (Tank("0a").Level, User.coin, User.TankCards("0a")));
    }

    /// <summary>
    /// Builds a guest with a varied record. The box comes first, before the tank and the skill are
    /// paid for, and a battle box must be added before slot 0 can start its timer. Each battle adds
    /// 20 trophies, and the last best streak sent is battles - 1.
    /// </summary>
    void PlayAsGuest(int battles)
    {
        Boot();
        LogIn(LoginType.LoginByLocal);
        Data.OpenBoxForGems(5, 0);
        Data.OpenTankByCard(Tank("5a"), true);
        Data.UpgradeSkillVer3(User.OwnedSkill(1)!);
        Data.AddBoxBattle(0);
        Data.StartReduceTimeBoxBattle(0, User.boxBattle[0].IDBox);

        // None of these saves by itself.
        for (var battle = 0; battle < battles; battle++)
        {
            Data.ChangeBattle(true, 1, 2);
            Data.ChangeTeamBattle(true);
            Data.ChangeScore(20);
            Data.ChangeEXP(15);
            Data.ChangeBoxCard(1);
            Data.ChangeBestStreak(battle);
        }
    }
}
