/*
 * Exercises the guild service's quest choice, quest texts and claim check, and the card and tab
 * that draw them, on a board built in memory. The constructor adds the session, then the service,
 * then gives it a guild whose twelve quests come from Slots. The tests change that live board, the
 * equipped skin, the mode and the user's listQuestSelected, and call again. GetQuest answers with
 * an id, or with an empty string when nothing can be taken.
 */
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Scenes;
using Durnax.Game.Session;
using Durnax.Services.Backend;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Game.Guild;

/// <summary>The guild service's choice of quests at match start, the quests' texts, and how a quest card shows.</summary>
public sealed class GuildQuestTests : GameTest
{
    // Slots as a board has them: four of tanks, two of families, three of wins, three of skills.
    static readonly string[] Slots = ["tm01", "tm02", "tm07", "tm03", "ke01", "ke03", "wm01", "wm03", "wm04", "sf03", "sf02", "sf05"];

    readonly GuildService guilds;

    public GuildQuestTests()
    {
        GameStartup.AddSession();
        guilds = Stage.Add<GuildService>();
        guilds.TakeBaseInfo(new Durnax.Game.Session.GuildProfile { id = "g", boardQuest = new BoardQuest { boardId = 1, listQuest = [.. Slots.Select(Quest)] } });
        // The equipped skills decide which skill quests suit the player, so they are fixed here
        // for the choices below.
        Prefs.SetInt(PrefsKeys.skill1, SkillIds.Shield);
        Prefs.SetInt(PrefsKeys.skill2, SkillIds.Grapeshot);
        Prefs.SetInt(PrefsKeys.skill3, SkillIds.TimerBomb);
    }

    static ApplicationUser User => BackendSession.Instance.applicationUser;

    /// <summary>
    /// This is the service's own list, so marking a quest through it changes what GetQuest sees
    /// next.
    /// </summary>
    static List<QuestGuild> Board => GuildService.instance!.playerGuild!.boardQuest!.listQuest;

    /// <summary>
    /// Skin 2a3 takes its tank's quest tm07, and once that is finished its family's ke03. Skin 2b1
    /// has no tank quest and goes straight to ke03. Family 5 has neither, so the skills decide:
    /// sf02 wins although sf03 stands before it, because sf03's skill is not equipped.
    /// </summary>
    [Theory]
    [InlineData("2a3", "", "tm07")]
    [InlineData("0a0", "", "tm01")]
    [InlineData("2b1", "", "ke03")]
    [InlineData("2a3", "tm07", "ke03")]
    [InlineData("5a1", "", "sf02")]
    [InlineData("5a1", "sf02", "sf05")]
    public void The_tank_then_its_family_then_the_equipped_skills_then_the_mode_choose_the_quest(string skin, string finished, string chosen)
    {
        BackendSession.Instance.UseSkin(new() { skinID = skin });
        BackendSession.Instance.OpenTicketMode(PlayModes.SoloDeathMatch);
        // An empty id matches no quest, so those rows leave the board untouched.
        if (Board.Find(quest => quest.id == finished) is { } done)
            done.isCompleted = true;

        Assert.Equal(chosen, guilds.GetQuest());
    }

    [Fact]
    public void A_second_choice_skips_the_first_and_with_nothing_suited_the_last_quest_that_could_be_chosen_is_taken()
    {
        BackendSession.Instance.UseSkin(new() { skinID = "2a3" });
        // A quest listed here is passed over by the next call, which then moves on from the tank
        // to its family.
        User.listQuestSelected = [guilds.GetQuest()];
        Assert.Equal(("tm07", "ke03"), (User.listQuestSelected[0], guilds.GetQuest()));

        // Nothing suits a tank of family 5 with the skills quests finished, in a mode that no quest of wins names.
        BackendSession.Instance.UseSkin(new() { skinID = "5a1" });
        BackendSession.Instance.OpenTicketMode(PlayModes.TeamDeathMatch);
        User.listQuestSelected = [];
        // Progress at the target is enough to rule a quest out; isCompleted stays unset here.
        foreach (var quest in Board.Where(quest => quest.type == QuestKinds.WeaponMaster))
            quest.currentProgress = quest.maxProgress;
        // No rule suits, so the last open quest that this battle could advance is taken: wm04 is
        // the last of the three quests of wins.
        Assert.Equal("wm04", guilds.GetQuest());
        Board[8].isCompleted = true;
        Assert.Equal("wm03", guilds.GetQuest());

        // Eight slots still include the open wm01 and wm03, and the slots cut off were finished
        // ones. The empty answer therefore comes from the shorter board.
        guilds.playerGuild!.boardQuest!.listQuest = [.. Board.Take(8)];
        Assert.Equal("", guilds.GetQuest());
    }

    [Fact]
    public void No_quest_is_taken_twice_nor_one_of_another_skill_set_that_the_battle_could_not_advance()
    {
        BackendSession.Instance.UseSkin(new() { skinID = "2a3" });
        User.listQuestSelected = [guilds.GetQuest()];
        User.listQuestSelected.Add(guilds.GetQuest());
        Assert.DoesNotContain(guilds.GetQuest(), User.listQuestSelected);

        // Family 5, with the quests of wins and of the equipped skills done: only sf03, for a skill not equipped, is left.
        BackendSession.Instance.UseSkin(new() { skinID = "5a1" });
        BackendSession.Instance.OpenTicketMode(PlayModes.TeamDeathMatch);
        User.listQuestSelected = [];
        // The quests of tanks and of other families stay open, but a tank of family 5 cannot
        // advance them, so they must not serve as a last resort.
        foreach (var quest in Board.Where(quest => quest.id is "wm01" or "wm03" or "wm04" or "sf02" or "sf05"))
            quest.isCompleted = true;
        Assert.Equal("", guilds.GetQuest());
    }

    [Fact]
    public void Descriptions_name_the_target_with_separators_and_what_the_quest_asks_for()
    {
        var quest = new QuestGuild { type = QuestKinds.SkillfulRaider, position = 0, maxProgress = 1500 };
        Assert.Equal("Win 1,500 battles with fewer than 3 deaths", guilds.GetNameQuest(quest));

        quest = new QuestGuild { type = QuestKinds.TankMaster, idTankRequire = "2a", maxProgress = 30_000 };
        Assert.Equal($"Deal 30,000 damage with {ConfigGame.Current.FindTank("2a")!.tankName}", guilds.GetNameQuest(quest));

        // Position counts from zero, so position 2 is the third skill quest, sf03, the one for
        // Invisible.
        quest = new QuestGuild { type = QuestKinds.WeaponMaster, position = 2, maxProgress = 10 };
        Assert.Equal($"Win 10 battles with {ConfigGame.Current.skillInformations[SkillIds.Invisible].skillName} equipped",
            guilds.GetNameQuest(quest));
        // An unknown type gives an empty text and does not throw.
        Assert.Equal("", guilds.GetNameQuest(new QuestGuild { type = "dance" }));
    }

    /// <summary>
    /// Halves go to the even hundred: 1,250 is 12.5 hundreds and becomes 12, while 1,350 is 13.5
    /// and becomes 14. The 999 is shown as it is, where rounding would have made it 1,000.
    /// </summary>
    [Theory]
    [InlineData(1_250, false, "1,200")]
    [InlineData(1_350, false, "1,400")]
    [InlineData(999, false, "999")]
    [InlineData(1_250, true, "1,250")]
    [InlineData(1_350, true, "1,350")]
    public void A_card_rounds_a_running_boards_targets_to_the_hundred_and_shows_an_ended_boards_exactly(
        int target, bool isEnded, string shown)
    {
        // A negative timeLeft marks the board as ended.
        guilds.playerGuild!.boardQuest!.timeLeft = isEnded ? -1 : 60_000;
        var card = Card(new QuestGuild { id = "tm01", type = QuestKinds.TankMaster, maxProgress = target });
        Assert.Equal(shown, card.txtProgressQuest.Text);
    }

    [Fact]
    public void A_card_marks_a_reached_target_until_its_reward_is_claimed_and_leaves_the_choice_to_the_server()
    {
        var mine = new PlayerQuestTrophy { id = User.userID, currentProgress = 300 };
        var quest = new QuestGuild { id = "ke01", type = QuestKinds.KillEmAll, currentProgress = 300, maxProgress = 300, isCompleted = true, listPlayer = [mine] };
        var card = Card(quest);
        Assert.Equal((true, 1f, "300"), (card.IsDoneShown, card.imgProgress.Value, card.txtProgressQuest.Text));
        // The text moves 20 to the left while the done mark is shown and has to return once the
        // mark is gone.
        Assert.Equal(-20, card.txtProgressQuest.Offset.X);

        mine.isClaimed = true;
        // The same card is filled again, so a claimed reward must undo the mark, the full bar and
        // the shift.
        card.SetupQuest(quest);
        Assert.Equal((false, 0f), (card.IsDoneShown, card.imgProgress.Value));
        Assert.Equal(0, card.txtProgressQuest.Offset.X);

        User.listQuestSelected = ["ke01"];
        guilds.playerGuild!.boardQuest!.timeLeft = -1;
        mine.isClaimed = false;
        card.SetupQuest(quest);
        // Drawing a card of an ended board must not drop the player's chosen quest.
        Assert.Equal(["ke01"], User.listQuestSelected);
        Assert.True(card.IsDoneShown);
    }

    [Fact]
    public void Only_a_board_whose_every_quest_holds_the_players_claimed_part_is_all_claimed()
    {
        var me = User.userID;
        // Quests without a part of the player's count as not claimed.
        Assert.False(guilds.CheckAllBoardQuest());
        foreach (var quest in Board)
            quest.listPlayer = [new PlayerQuestTrophy { id = me, isClaimed = true }, new PlayerQuestTrophy { id = "other" }];
        // The other member's part is unclaimed and does not matter.
        Assert.True(guilds.CheckAllBoardQuest());

        // A second, unclaimed part of the same player on one quest is enough to spoil the result.
        Board[3].listPlayer.Add(new PlayerQuestTrophy { id = me });
        Assert.False(guilds.CheckAllBoardQuest());
        guilds.playerGuild!.boardQuest = null;
        Assert.False(guilds.CheckAllBoardQuest());
        // A guild without a board gives false, while a service without a guild gives true.
        Assert.True(new GuildService().CheckAllBoardQuest());
    }

    /// <summary>
    /// On a running board with its quests complete, canClaimQuest decides whether the player
    /// without a part can press claim. The ended rows pass it as false, and a claimed part still
    /// makes the button pressable. Next can be pressed in one row alone: ended, complete and with
    /// no part of the player's.
    /// </summary>
    [Theory]
    [InlineData(false, true, "none", true, true, true, true, false)]
    [InlineData(false, true, "none", false, true, false, true, false)]
    [InlineData(false, true, "claimed", true, true, true, false, false)]
    [InlineData(false, true, "unclaimed", true, true, false, false, false)]
    [InlineData(false, false, "none", true, true, false, false, false)]
    [InlineData(true, true, "claimed", false, true, true, false, false)]
    [InlineData(true, true, "unclaimed", false, true, false, false, false)]
    [InlineData(true, true, "none", false, false, false, true, true)]
    [InlineData(true, false, "unclaimed", false, false, false, true, false)]
    public void The_boards_claim_and_next_buttons_follow_its_time_its_quests_and_the_players_part(
        bool isEnded, bool isComplete, string part, bool canClaim, bool claimShown, bool claimPressable, bool nextShown, bool nextPressable)
    {
        var board = guilds.playerGuild!.boardQuest!;
        board.timeLeft = isEnded ? -1 : 60_000;
        foreach (var quest in board.listQuest)
        {
            // An incomplete board lacks just its first quest, so a single open one must be enough
            // to hold the buttons back.
            quest.isCompleted = isComplete || quest != board.listQuest[0];
            if (part != "none")
                quest.listPlayer = [new PlayerQuestTrophy { id = User.userID, currentProgress = 1, isClaimed = part == "claimed" }];
        }

        var tab = new PopupQuestTab { canClaimQuest = canClaim };
        Stage.Add(Canvas(tab));
        tab.LoadQuestData();

        Assert.Equal((claimShown, claimPressable, nextShown, nextPressable),
            (tab.btnClaim.Active, tab.IsClaimPressable, tab.btnNext.Active, tab.IsNextPressable));
    }

    static QuestItemGuild Card(QuestGuild quest)
    {
        var card = new QuestItemGuild();
        Stage.Add(Canvas(card));
        card.SetupQuest(quest);
        return card;
    }

    /// <summary>
    /// The id's number counts from one and position from zero, so tm07 gets position 6. A misspelt
    /// id throws, so it cannot slip onto a board.
    /// </summary>
    static QuestGuild Quest(string id) => GuildQuestId.Parse(id) is { } quest
        ? new() { id = id, position = quest.Number - 1, type = quest.Kind, maxProgress = 10 }
        : throw new ArgumentException($"\"{id}\" is no quest's id.", nameof(id));
}
