using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Match.Hud;
using Durnax.Game.Menu;
using Durnax.Game.Session;
using Durnax.Server.Guild;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>Members who pick guild quests, bring them on in their matches and claim what they pay, on the real server.</summary>
public sealed class GuildQuestJourneys : GuildJourney
{
    const int TankQuestTarget = 10_000;
    const int MatchDamage = 5_200;

    [Fact]
    public void Match_start_picks_two_quests_and_the_match_that_reaches_a_target_pays_its_tickets_and_ranks_the_member()
    {
        var leader = Found();
        var member = Join(world.Launch(Founder));
        var quest = GiveTankQuest(member);
        member.Restart();

        // The first match picks the quest of the tank played and one more; its damage counts, but does not finish it.
        member.Click("pageStart").PlayTicket(PlayModes.SoloDeathMatch, 1);
        member.Until(() => member.Read(() => User.listQuestSelected.Count) == 2, "two quests are picked");
        member.Until(() => SelectionOf(member).Count == 2, "the server keeps them");
        Assert.Contains(quest, SelectionOf(member));
        member.EndBattle(UIGame.Win, MatchDamage).UntilRewardsAreCounted().ReturnToMenu();
        Assert.Equal(MatchDamage, QuestOnServer(member, quest).Progress);

        OpenQuests(member).Click($"quest-{quest}");
        Assert.Equal("2/2", member.Read(() => Popups.guildQuestInfo.txtSelectedCount.Text));
        Assert.Equal(("deSelect", $"{MatchDamage:N0}/{TankQuestTarget:N0}"),
            member.Read(() => (Popups.guildQuestInfo.ActionKey, Popups.guildQuestInfo.txtProgress.Text)));
        member.Press(Key.Escape);

        // The second match reaches the target: the quest is finished, its trophies go to the member. Its driver ends it
        // early, so the two minutes that two matches take at least pass first.
        world.Skip(TimeSpan.FromMinutes(2));
        member.Click("pageStart").PlayTicket(PlayModes.SoloDeathMatch, 1).EndBattle(UIGame.Win, MatchDamage).UntilRewardsAreCounted();
        member.Until(() => member.Read(() => User.totalTrophyQuest) == 30, "the finished quest's trophies are the member's");
        Assert.DoesNotContain(quest, SelectionOf(member));
        OpenQuests(member.ReturnToMenu());
        Assert.True(member.Read(() => Popups.guildQuestTab.listQuestObj.Single(card => card.id == quest).IsDoneShown));

        var tickets = member.Read(() => User.guildTickets);
        member.Click($"quest-{quest}").Until(() => member.Read(() => Popups.guildQuestInfo.ActionKey) == "claim", "the reward waits");
        member.Click("questAction").Until(() => member.Read(() => User.guildTickets) == tickets + 4, "the tickets come");
        Assert.Equal(tickets + 4, world.Server.Core.Get<GuildPurses>().Of(member.Read(() => User.userID)).Tickets);
        Assert.Equal("claimed", member.Read(() => Popups.guildQuestInfo.ActionKey));
        member.Press(Key.Escape);

        // A second claim is refused, and the game counts no tickets that the server did not give.
        member.Do(() => Guilds.RewardQuest(Guilds.playerGuild!.boardQuest!.listQuest.Single(entry => entry.id == quest))).Wait(1);
        Assert.Equal((tickets + 4, false), member.Read(() => (User.guildTickets, MainMenu.instance!.panelLoading.Active)));

        // Every member sees the ranking by quest trophies, with the member on top.
        OpenQuests(leader.Restart()).Click("questTrophies")
            .Until(() => leader.Read(() => Popups.guildTrophy.ShownRows) == 2, "both members are ranked");
        var name = member.Read(() => User.displayName);
        var rows = leader.Read(() => Popups.guildTrophy.listPlayerJoinItem.Select(row => row.playerGuildData!).ToList());
        Assert.Equal((name, 30, 0), (rows[0].displayName, rows[0].totalTrophyQuest, rows[1].totalTrophyQuest));
    }

    [Fact]
    public void A_member_without_quests_is_reminded_on_leaving_the_guild_and_chooses_one_in_the_quest_popup()
    {
        var member = Found();
        member.Click("pageStart");
        Assert.True(member.Sees(member.Read(() => LocalizationText.GetText("questRemindChoose"))));
        member.Click("messageOk").Until(() => member.Read(() => Popups.guildQuestTab.Active), "the quest tab opens");

        var quests = member.Read(() => Guilds.playerGuild!.boardQuest!.listQuest.Select(quest => quest.id).ToList());
        member.Click($"quest-{quests[0]}").Click("questAction").Until(() => SelectionOf(member).Count == 1, "the quest is chosen");
        member.Until(() => member.Read(() => Popups.guildQuestInfo.ActionKey) == "deSelect", "the popup shows the choice");
        member.Press(Key.Escape).Click($"quest-{quests[1]}").Click("questAction").Until(() => SelectionOf(member).Count == 2, "a second");
        member.Press(Key.Escape).Click($"quest-{quests[2]}");
        Assert.Equal(("select", false), member.Read(() => (Popups.guildQuestInfo.ActionKey, Popups.guildQuestInfo.IsActionPressable)));

        // Below its target a quest pays nothing: the player is reminded and the server is not asked.
        member.Press(Key.Escape).Do(() => Guilds.RewardQuest(Guilds.playerGuild!.boardQuest!.listQuest[0]));
        Assert.True(member.Sees(member.Read(() => LocalizationText.GetText("questProgressNotEnough"))));
        member.Click("messageOk");

        // With quests chosen, the page changes at once.
        member.Click("pageStart").Until(() => !member.Read(() => Popups.guildJoinedPopup.Active), "the start page shows");
    }

    [Fact]
    public void A_finished_board_pays_each_member_its_bonus_once_and_an_ended_one_comes_first_until_the_member_moves_on()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        world.FillGuildOf(leader, 1);

        // Before the board is done its bonus waits, and does not read as taken.
        mate.Click("guildQuests")
            .Until(() => Popups.guildQuestTab.Active && !MainMenu.instance!.panelLoading.Active, "the board is read").Wait(0.5f);
        Assert.Equal("Finish the board first", mate.Read(() => Popups.guildQuestTab.txtClaim.Text));
        world.ChangeQuestsOf(leader, (book, members) =>
        {
            var quests = world.Server.Core.Get<GuildQuests>();
            foreach (var quest in book.Current!.Quests)
                quests.Advance(book, Guild(leader), quest, members[2], quest.Target);
        });
        OpenQuests(leader.Restart()).Until(() => leader.Read(() => Popups.guildQuestTab.IsClaimPressable), "the board can be claimed");
        var (board, bonus) = leader.Read(() => (Guilds.playerGuild!.boardQuest!.boardId, Guilds.playerGuild.boardQuest.bonusTicket));
        Assert.Equal($"{bonus}", leader.Read(() => Popups.guildQuestTab.txtBonusTickets.Text));

        var tickets = leader.Read(() => User.guildTickets);
        leader.Click("questBoardClaim").Until(() => leader.Read(() => User.guildTickets) == tickets + bonus, "the bonus comes");
        leader.Until(() => !leader.Read(() => Popups.guildQuestTab.IsClaimPressable), "the bonus is taken");
        Assert.Equal(tickets + bonus, world.Server.Core.Get<GuildPurses>().Of(leader.Read(() => User.userID)).Tickets);

        // Back within seven seconds the tab shows the board that it has; later it reads the board again.
        var shown = leader.Read(() => Guilds.playerGuild!.boardQuest);
        leader.Click("guildMembers").Wait(5).Click("guildQuests");
        Assert.Same(shown, leader.Read(() => Guilds.playerGuild!.boardQuest));
        leader.Click("guildMembers").Wait(7.5f).Click("guildQuests").Until(() => leader.Read(() => Popups.guildQuestTab.Active), "the board is read");
        Assert.NotSame(shown, leader.Read(() => Guilds.playerGuild!.boardQuest));

        // Days later the board has ended. The mate, who worked on none of it, sees it first and moves on, taking the bonus.
        world.Skip(TimeSpan.FromDays(3));
        OpenQuests(mate.Restart());
        Assert.Equal(-1, mate.Read(() => Guilds.playerGuild!.boardQuest!.timeLeft));
        Assert.Equal((true, true),
            mate.Read(() => (Popups.guildQuestTab.txtTimer.Text == LocalizationText.GetText("boardEnded"), Popups.guildQuestTab.IsNextPressable)));
        mate.Click("questBoardNext").Until(() => mate.Read(() => Guilds.playerGuild!.boardQuest!.timeLeft) > 0, "the running board shows");
        Assert.NotEqual(board, mate.Read(() => Guilds.playerGuild!.boardQuest!.boardId));
        Assert.Equal(bonus, world.Server.Core.Get<GuildPurses>().Of(mate.Read(() => User.userID)).Tickets);
        Assert.Equal(bonus, mate.Read(() => User.guildTickets));
    }

    [Fact]
    public void Choosing_and_dropping_a_quest_shows_the_servers_choice_and_a_refused_one_leaves_the_one_it_keeps()
    {
        var member = Found();
        member.Click("guildQuests")
            .Until(() => member.Read(() => Popups.guildQuestTab.Active && !MainMenu.instance!.panelLoading.Active), "the board is read");
        var quests = member.Read(() => Guilds.playerGuild!.boardQuest!.listQuest.Select(quest => quest.id).ToList());
        string Action() => member.Read(() => Popups.guildQuestInfo.ActionKey);
        List<string> Copy() => member.Read(() => User.listQuestSelected.ToList());

        member.Click($"quest-{quests[0]}").Click("questAction").Until(() => Action() == "deSelect", "the popup shows the choice");
        AssertKept(member, [quests[0]]);
        Assert.Equal("1/2", member.Read(() => Popups.guildQuestInfo.txtSelectedCount.Text));
        member.Click("questAction").Until(() => Action() == "select", "the popup shows the quest dropped");
        AssertKept(member, []);

        // A quest that the guild finished since the board was read is refused: the popup shows it unchosen, as kept.
        world.WorkOnQuest(member, 1, (0, member.Read(() => Guilds.playerGuild!.boardQuest!.listQuest[1].maxProgress)));
        member.Press(Key.Escape).Click($"quest-{quests[1]}").Click("questAction")
            .Until(() => !member.Read(() => MainMenu.instance!.panelLoading.Active) && Action() == "select", "the refusal shows");
        AssertKept(member, []);

        // One quest too many keeps the first that may be chosen, in the game as on the server.
        member.Do(() => Guilds.PushListQuestSelected([quests[0], quests[2], quests[3]]))
            .Until(() => Copy().Count == 2, "the answer comes");
        AssertKept(member, [quests[0], quests[2]]);
    }

    /// <summary>The server keeps <paramref name="chosen"/>, and the game's copy is the same.</summary>
    void AssertKept(Driver member, List<string> chosen)
    {
        Assert.Equal(chosen, SelectionOf(member));
        Assert.Equal(chosen, member.Read(() => User.listQuestSelected.ToList()));
    }

    /// <summary>Puts a quest for the tank that the member drives in the board's first slot, and returns its id.</summary>
    string GiveTankQuest(Driver member)
    {
        var tank = member.Read(() => BackendSession.Instance.skinUsing.skinID[..2]);
        var number = member.Read(() => Array.IndexOf(Guilds.guildConfigData!.questTankMaster, tank)) + 1;
        Assert.True(number > 0, $"tank {tank} has a quest");
        var id = $"tm{number:00}";
        world.ChangeQuestsOf(member, (book, _) =>
        {
            var quests = book.Current!.Quests;
            quests.RemoveAll(quest => quest.Id == id);
            quests.Insert(0, new QuestEntry
            {
                Id = id,
                Position = number - 1,
                Type = "tankMaster",
                Require = tank,
                Target = TankQuestTarget,
                Trophy = 30,
                Tickets = 4,
            });
            while (quests.Count(quest => quest.Type == "tankMaster") > 4)
                quests.RemoveAt(4);
        });
        return id;
    }

    List<string> SelectionOf(Driver member) =>
        world.Server.Core.Get<GuildQuests>().Book(Guild(member)).Current!.SelectionOf(member.Read(() => User.userID));

    QuestEntry QuestOnServer(Driver member, string id) =>
        world.Server.Core.Get<GuildQuests>().Book(Guild(member)).Current!.Quest(id)!;

    /// <summary>The guild's quest tab, once the board has been read.</summary>
    static Driver OpenQuests(Driver member) => member.OpenGuildPage().Until("guildMemberSearch").Click("guildQuests")
        .Until(() => member.Read(() => Popups.guildQuestTab.Active && !MainMenu.instance!.panelLoading.Active), "the board is read");

    static string Guild(Driver member) => member.Read(() => User.idGuild!);
}
