/*
 * Covers the quests from the first invitation to the claimed reward. The first tests watch when
 * the invitation popup may appear, by moving the hand and waiting at chosen moments; they need an
 * account without battles. The others seed quest entries, act through the panel or a battle, and
 * read the entries back, often once more after a restart to see what the server kept. Button and
 * Entries read the running game's static state, so they hold good after the menu or the quests
 * have loaded.
 */
using System.Numerics;
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using Durnax.Game.Match.Hud;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Quests;
using Durnax.Game.Session;
using Durnax.Services.Backend;
using Durnax.Services.Rooms;
using Durnax.Game.Rooms;
using Durnax.Game.Shell;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Quests;

public sealed class QuestJourneys : MenuJourney
{
    static QuestButton Button => Menu.startPage.questButton;

    /// <summary>
    /// Throws until the quests are loaded, which is why tests that restart wait for allQuestInfo
    /// first.
    /// </summary>
    static List<PlayerQuestInfo> Entries => QuestHelper.allQuestInfo!.playerQuestInfosLst;

    [Fact]
    public void Before_the_first_battle_the_first_quest_is_offered()
    {
        var player = world.Launch(Account.Regular.WithRecord(record => record.Totals.Battles = 0))
            .Until(() => Popups.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion), "the invitation shows");

        Assert.True(player.Sees(player.Read(() => LocalizationText.GetText("questFirstSortie"))));
        Assert.True(player.Read(() => Button.Active));
    }

    /// <summary>
    /// A player who has already set off for a match is not stopped by the invitation: pressing Play, taking a moment
    /// over the modes and their tickets, and the hand on its way to a button, all keep it back.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(0.4f, 3f)]
    public void The_invitation_never_comes_on_the_way_to_a_match(float beforePlay, float overTheModes)
    {
        var player = world.Launch(Account.Regular.WithRecord(record => record.Totals.Battles = 0));
        // Gathers sightings from the whole way, so an invitation that shows and goes again before
        // the end is still caught.
        var invited = false;
        // The invitation may come from here on. Starting earlier would let the test pass just
        // because the menu was busy.
        player.Until(() => Menu.IsFreeForOffers, "the menu is free");
        Travel(player, "play", beforePlay).Click("play");
        Travel(player, PlayModes.TeamDeathMatch, overTheModes).Click(PlayModes.TeamDeathMatch);
        // Ends on either outcome: a sighting stops the wait at once and fails the assertion below,
        // instead of running out the 30 seconds.
        Travel(player, "ticket5", overTheModes).Click("ticket5")
            .Until(() => RoomAmbient.Net.InRoom || (invited |= IsInvited()), "the match is joined", 30);
        Assert.False(invited);

        // The hand moves a little every few frames on its way, as a player's does.
        Driver Travel(Driver driver, string target, float seconds)
        {
            var to = driver.Locate(target);
            // Two seconds start the hand (120, 80) away from the target and bring it nearer by (6,
            // 4) at each tenth of a second. Zero seconds skip the loop.
            for (var left = seconds; left > 0; left -= 0.1f)
            {
                invited |= IsInvited();
                driver.Point(to + new Vector2(left * 60, left * 40)).Wait(0.1f);
            }

            // Looks once more after the last move. For zero seconds this is the sole look before
            // the click.
            invited |= IsInvited();
            return driver;
        }

        bool IsInvited() => player.Read(() => Popups.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion));
    }

    [Fact]
    public void The_invitation_waits_while_the_player_reads_the_modes_with_the_hand_at_rest()
    {
        var player = world.Launch(Account.Regular.WithRecord(record => record.Totals.Battles = 0));
        // The hand lies still away from the buttons for four seconds, so what keeps the invitation
        // back here is the open choice of modes and not a movement.
        player.Until(() => Menu.IsFreeForOffers, "the menu is free").Click("play").Point(Vector2.Zero).Wait(4);
        Assert.False(player.Read(() => Popups.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion)));

        player.Click(PlayModes.TeamDeathMatch).Click("ticket5").Until(() => RoomAmbient.Net.InRoom, "the match is joined", 30);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void The_invitation_waits_while_the_hand_has_just_come_to_a_button_and_then_comes(bool movesAside)
    {
        var player = world.Launch(Account.Regular.WithRecord(record => record.Totals.Battles = 0));
        player.Point(player.Locate("play")).Wait(2);
        Assert.False(player.Read(() => Popups.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion)));

        if (movesAside)
            player.Point(Vector2.Zero);
        // Both cases end the same way: a hand that moves off and one that stays on the button are
        // each followed by the invitation within three seconds.
        player.Until(() => Popups.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion), "the invitation shows", 3);
    }

    [Fact]
    public void The_invitation_waits_for_the_loaded_menu_and_says_a_step_only_once()
    {
        // Start is used so that the loading can be watched. The popup controller may not exist
        // yet, hence the condition that puts up with null.
        var player = world.Start(Account.Regular.WithRecord(record => record.Totals.Battles = 0));
        player.Until(() => PopupNewController.instance?.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion) == true,
            "the invitation shows");
        Assert.True(player.Read(() => Menu.IsReady));
        Assert.False(player.Sees("Loading..."));

        // The five seconds give a repeated invitation time to show, as a look right after the menu
        // is ready could come too early to see it.
        player.Click("close").Restart().Until(() => MainMenu.instance is { IsReady: true }, "the menu is ready").Wait(5);
        Assert.False(player.Read(() => Popups.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion)));
    }

    [Fact]
    public void Unclaimed_quests_count_on_the_badge_and_the_panel_puts_ready_rows_first_and_claimed_ones_last()
    {
        // Each entry gives the quest's id, its progress and its status.
        var player = world.Launch(Account.WithQuests(
            (0, 1, "complete"), (1, 1, "complete"), (2, 3, "complete"), (3, 3, "complete"), (4, 10, "complete"),
            (5, 2, "notComplete"), (6, 30, "readyToClaim")));
        // The badge counts quests 5, 6 and 7, the ones not yet claimed, and not just quest 6,
        // which is ready. Quest 7 was not seeded and still counts.
        Assert.Equal(3, player.Read(() => Button.questCanClaimNotify.Count));

        player.Click("quests");
        // The sibling index is the order on screen, which the search need not follow.
        var rows = player.Read(() => Popups.GetPopup(PopupNewController.PopupType.QuestPanel)!.Object
            .FindAllBelow<QuestItem>().OrderBy(row => row.Object.SiblingIndex)
            .Select(row => (row.QuestInfo!.id, row.Widget.Grey)).ToList());
        // Quest 6 is ready, 5 and 7 are open, and the claimed ones follow by id. The first three
        // rows are therefore the ones that are not claimed.
        Assert.Equal([6, 5, 7, 0, 1, 2, 3, 4], rows.Select(row => row.id));
        Assert.All(rows.Skip(3), row => Assert.True(row.Grey));
        Assert.False(rows[0].Grey);
    }

    [Fact]
    public void A_claim_pays_once_however_often_it_is_asked_for_and_stays_claimed_after_a_restart()
    {
        var player = world.Launch(Account.WithQuests((0, 1, "readyToClaim")));
        player.Click("quests").Click("quest0").Click("claim").Wait(1);
        Assert.Equal(2400 + 300, player.Read(() => User.coin));
        Assert.False(player.Read(() => Popups.IsPopupActive(PopupNewController.PopupType.ItemClaimPopup)));

        // Asks past the panel, straight at the helper, so that the refusal cannot come from a
        // hidden or disabled button.
        player.Do(() => QuestHelper.ClaimQuestReward(Entries[0], QuestHelper.allQuestInfo!.questInfoLst[0])).Wait(1);
        Assert.Equal(2700, player.Read(() => User.coin));

        player.Restart().Until(() => QuestHelper.allQuestInfo is not null, "the quests are loaded");
        Assert.Equal(("complete", 2700), player.Read(() => (Entries[0].status, User.coin)));
    }

    /// <summary>Quest 2 asks for three finished battles, quest 3 for three won ones; quest 0 has been claimed.</summary>
    [Theory, InlineData(UIGame.Win), InlineData(UIGame.Loss)]
    public void A_battle_counts_towards_the_open_battle_quests_and_the_server_keeps_the_count(int result)
    {
        var player = world.Launch(Account.WithQuests((0, 1, "complete"), (2, 1, "notComplete"), (3, 2, "notComplete")));
        player.PlayTicket(PlayModes.TeamDeathMatch, ticketId: 5).EndBattle(result).UntilRewardsAreCounted().ReturnToMenu();

        // Quest 2 goes from 1 to 2 whatever the result. Quest 3 goes from 2 to its goal of 3 on a
        // win and stays at 2 on a loss.
        var won = result == UIGame.Win;
        (int, string)[] expected = [(1, "complete"), (2, "notComplete"), won ? (3, "readyToClaim") : (2, "notComplete")];
        Assert.Equal(expected, Progress());
        player.Restart().Until(() => QuestHelper.allQuestInfo is not null, "the quests are loaded");
        Assert.Equal(expected, Progress());

        (int, string)[] Progress() => player.Read(() =>
            Entries.Where(entry => entry.id is 0 or 2 or 3).OrderBy(entry => entry.id)
                .Select(entry => (entry.currentProgress.requireValue, entry.status)).ToArray());
    }

    [Fact]
    public void A_quest_battle_starts_a_team_battle_and_an_empty_skill_slot_leads_to_the_loadout()
    {
        var player = world.Launch(Account.Regular).Do(() => Menu.RemoveSelectSkill(3));
        player.Click("quests").Click("quest0");
        Assert.True(player.Sees(player.Read(() => LocalizationText.GetText("equipSkillContent"))));
        player.Click("ok");
        Assert.True(player.Read(() => Menu.gearUpController.Active));
        Assert.False(player.Read(() => Popups.IsPopupActive(PopupNewController.PopupType.QuestPanel)));

        // The slots are filled in the session first and then loaded into the menu. The loadout is
        // hidden by hand so that the quests button can be reached again.
        player.Do(BackendSession.ResetSkillSlots).Do(() => Menu.LoadSkillInfo())
            .Do(() => Menu.gearUpController.Active = false);
        player.Click("quests").Click("quest0");
        player.Until(() => RoomAmbient.Net.Room is { Mode: RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2 }, seconds: 30);
    }

    [Fact]
    public void The_game_drops_the_quests_it_read_when_the_next_record_is_loaded()
    {
        var player = world.Launch(Account.Regular).Until(() => QuestHelper.allQuestInfo is not null, "the quests are loaded");

        // The event and the look at its effect share one Read, so a reload has no time to fill the
        // quests again in between.
        Assert.Null(player.Read(() =>
        {
            VarnObserver.PostEvent(SessionEvent.recordLoaded);
            return QuestHelper.allQuestInfo;
        }));
    }
}
