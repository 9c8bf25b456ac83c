/*
 * Shows one guild quest with its progress, reward and contributors, and gives its single button
 * the action that fits. LoadDataQuest is the way in: it keeps the quest, fills the rows through
 * LoadAllPlayer, writes the figures and lets SetupAction pick the action. A press greys the button
 * and sends a request through the guild service, without changing the player's own list of chosen
 * quests. ReloadDataBoard runs the same path again for the quest that is kept.
 */
namespace Durnax.Game.Guild.Screens;

/// <summary>
/// One guild quest: what it asks, how far the guild has come, the tickets that it pays, and the members who worked on
/// it, best first. Its one button chooses the quest, drops it, or claims its reward.
/// </summary>
public sealed class PopupGuildQuestInfo : View
{
    /// <summary>
    /// Null until the first LoadDataQuest; ReloadDataBoard does nothing before that.
    /// </summary>
    public QuestGuild? quest { get; private set; }
    public bool isEndBoard { get; private set; }
    /// <summary>
    /// Only grows; rows that a quest does not need are hidden and kept for the next one.
    /// </summary>
    public readonly List<PlayerJoinedItem> playerJoinedItems = [];
    public Label txtTitle { get; private set; } = null!;
    public Label txtInfo { get; private set; } = null!;
    public Label txtProgress { get; private set; } = null!;
    public Label txtTicketReward { get; private set; } = null!;
    public Label txtSelect { get; private set; } = null!;
    public Label txtSelectedCount { get; private set; } = null!;
    public Image imgIcon { get; private set; } = null!;
    public ProgressBar imgProgress { get; private set; } = null!;
    public Widget NoticeObj { get; private set; } = null!;
    public Button btnSelect { get; private set; } = null!;

    Line content = null!;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => ApplicationUser.Current;

    static PopupQuestTab? QuestTab => PopupController.instance?.guildQuestTab;

    public bool IsActionPressable => btnSelect.Interactable;

    /// <summary>The key of the button's label, as last set.</summary>
    public string ActionKey { get; private set; } = "select";

    /// <summary>
    /// Counts the visible rows, since the list also holds spare hidden ones.
    /// </summary>
    public int ShownRows => playerJoinedItems.Count(row => row.Active);

    public void LoadDataQuest(QuestGuild shown)
    {
        quest = shown;
        btnSelect.Interactable = true;
        // A missing service, guild or board counts as no time left, so the board is then taken as
        // ended.
        isEndBoard = (Guilds?.playerGuild?.boardQuest?.timeLeft ?? 0) <= 0;
        LoadAllPlayer(shown);
        txtInfo.Text = Guilds?.GetNameQuest(shown) ?? "";
        imgIcon.Picture = QuestLook.Icon(shown);
        if (shown.type is QuestKinds.TankMaster or QuestKinds.KillEmAll or QuestKinds.SkillfulRaider or QuestKinds.WeaponMaster)
            txtTitle.Key = shown.type;
        txtProgress.Text = $"{Measures.Grouped(shown.currentProgress)}/{Measures.Grouped(shown.maxProgress)}";
        txtTicketReward.Text = Measures.Grouped(shown.ticketReward);
        // A quest with no goal shows a full bar and avoids dividing by zero. The cast keeps the
        // fraction: 30 of 120 gives 0.25.
        imgProgress.Value = shown.maxProgress <= 0 ? 1 : (float)shown.currentProgress / shown.maxProgress;
        txtSelectedCount.Text = $"{User.listQuestSelected.Count}/{GuildService.MostQuestsSelected}";
        // Null when the player has no entry in this quest; SetupAction uses that to tell who can
        // claim.
        var mine = shown.listPlayer.Find(row => row.id == User.userID);
        SetupAction(shown, mine);
    }

    public void ReloadDataBoard()
    {
        // Draws the same quest object again, so it shows changes made to that object but does not
        // look for a newer one.
        if (quest is { } shown)
            LoadDataQuest(shown);
    }

    /// <summary>The members' parts, the most progress first.</summary>
    public static QuestGuild SortHighestToLowest(QuestGuild shown)
    {
        // Sorts the quest's own list in place, so other holders of that list see the new order
        // too. Comparing b with a puts the highest first; the order among equals is not fixed.
        shown.listPlayer.Sort((a, b) => b.currentProgress.CompareTo(a.currentProgress));
        return shown;
    }

    public void LoadAllPlayer(QuestGuild shown)
    {
        SortHighestToLowest(shown);
        // Makes enough rows for the whole list, even for members without progress, so the workers
        // below always fit.
        AddRows(shown.listPlayer.Count);
        // With no row or no guild, the rows and the notice stay as they were.
        if (playerJoinedItems.Count == 0 || Guilds?.playerGuild is null)
            return;

        NoticeObj.Active = shown.currentProgress < 1;
        // Keeps the sorted order, so the index gives the place: progress of 50, 20 and 0 makes two
        // rows, places 1 and 2, and leaves the third member out.
        var workers = shown.listPlayer.Where(row => row.currentProgress >= 1).ToList();
        // Goes over all rows and not just the workers, to hide those left from a quest with more
        // of them.
        for (var i = 0; i < playerJoinedItems.Count; i++)
        {
            var row = playerJoinedItems[i];
            row.Active = i < workers.Count;
            if (i < workers.Count)
                row.SetupPlayerQuest(workers[i], i + 1);
        }
    }

    /// <summary>A row for each place of the guild, made once.</summary>
    public void CreateObjForAllMember()
    {
        // Only prepares rows ahead of the first quest; LoadAllPlayer adds more if a list turns out
        // longer.
        if (playerJoinedItems.Count == 0)
            AddRows(Guilds?.playerGuild?.maxMember ?? 0);
    }

    void AddRows(int count)
    {
        while (playerJoinedItems.Count < count)
            playerJoinedItems.Add(content.Append(new PlayerJoinedItem()));
    }

    /// <summary>
    /// Splits on whether the goal is reached. Below it the button selects or drops the quest; from
    /// it on, it deals with the reward. At 99 of 100 a selected quest can be dropped, while at 100
    /// of 100 a player with an unclaimed entry can claim.
    /// </summary>
    void SetupAction(QuestGuild shown, PlayerQuestTrophy? mine)
    {
        var isSelected = Guilds?.CheckQuestSelected(shown) == true;
        if (shown.currentProgress < shown.maxProgress)
        {
            // Tested before the end of the board and the limit, so a chosen quest can still be
            // dropped in both cases.
            if (isSelected)
                ShowAction("deSelect", Look.Secondary, true, () => Deselect(shown));
            else if (isEndBoard)
                ShowClaimed();
            else if (User.listQuestSelected.Count >= GuildService.MostQuestsSelected)
                ShowAction("select", Look.Disabled, false, null);
            else
                ShowAction("select", Look.Secondary, true, () => Select(shown));
            return;
        }

        // The claimed entry must be tested first, because the next branch accepts any entry and
        // would offer the reward again.
        if (mine is { isClaimed: true })
            ShowClaimed();
        else if (mine is not null)
            ShowAction("claim", StatusImgMenu.listBtn[1], true, () => Claim(shown));
        else if (isEndBoard && shown.isCompleted)
            ShowAction("reward", StatusImgMenu.listBtn[1], true, Reward);
        else
            ShowWaiting(); // A quest finished by others pays this player nothing.
    }

    void ShowAction(string key, Skin skin, bool isPressable, Action? action)
    {
        // One assignment sets both, so ActionKey always matches the label.
        txtSelect.Key = ActionKey = key;
        btnSelect.Skin = skin;
        btnSelect.Interactable = isPressable;
        // Without an action the old handler is cleared, so the one bound for an earlier state does
        // not stay on the button.
        if (action is null)
            btnSelect.Clicked.Clear();
        else
            btnSelect.Clicked.Set(action);
    }

    /// <summary>
    /// Also used for an unfinished, unselected quest on an ended board, not only after a claim.
    /// </summary>
    void ShowClaimed() => ShowAction("claimed", StatusImgMenu.listBtn[2], false, null);

    /// <summary>What the button shows after a press, until the answer fills the popup again.</summary>
    void ShowWaiting() => ShowAction("reward", StatusImgMenu.listBtn[2], false, null);

    // The choice is the server's: the button asks for the list with the quest added or dropped, and waits; the answer
    // fills the popup and the tab again with the list that the server keeps.
    void Select(QuestGuild shown)
    {
        // Checks the limit again on the press, since the list may have grown after the button was
        // drawn.
        if (User.listQuestSelected.Count < GuildService.MostQuestsSelected)
        {
            ShowWaiting();
            // Sends the full new list and not just the added quest; with two chosen, three ids go
            // out.
            Guilds?.PushListQuestSelected([.. User.listQuestSelected, shown.id]);
        }

        QuestTab?.LoadQuestData();
    }

    void Deselect(QuestGuild shown)
    {
        ShowWaiting();
        // Asks for the list without this quest, and only while the board still holds it.
        if (Guilds?.playerGuild?.boardQuest?.listQuest.Find(entry => entry.id == shown.id) is not null)
            Guilds?.PushListQuestSelected([.. User.listQuestSelected.Where(id => id != shown.id)]);

        QuestTab?.LoadQuestData();
    }

    void Claim(QuestGuild shown)
    {
        ShowWaiting();
        Guilds?.RewardQuest(shown);
        QuestTab?.LoadQuestData();
    }

    void Reward()
    {
        ShowWaiting();
        QuestTab?.LoadQuestData();
    }

    /// <summary>
    /// The notice lies over the row list in the same place, so LoadAllPlayer can show it when the
    /// list is empty. The button's caption is kept as txtSelect, which ShowAction relabels.
    /// </summary>
    protected override Widget Layout() =>
        Dialog(txtTitle = Label(), width: 1400,
            Column(gap: 24,
                Row(32,
                    Layers(Glow(Theme.Blue.WithAlpha(0.3f), 260), imgIcon = Icon(size: 200)).Width(240),
                    Column(12,
                        txtInfo = Label().Wrapped().Left(),
                        imgProgress = Bar(Theme.Blue, 52).Holding(txtProgress = Label().Outlined().Cover()),
                        Row(24,
                            Row(8, Label("questTicketReward").Colored(Theme.Muted), Icon("ticket", 44),
                                txtTicketReward = Label().Colored(Theme.Gold)),
                            Row(8, Label("questChosen").Colored(Theme.Muted), txtSelectedCount = Label().Named("questChosenCount")))
                            .Pack(Align.Start))
                        .Grow()),
                Layers(
                    Scroll(content = Column(gap: 8).Pack(Align.Start)).MinHeight(400),
                    NoticeObj = Note("questNoProgress").Hidden()),
                btnSelect = Button("select", Look.Secondary).Do(button => txtSelect = button.Caption).Named("questAction").Width(420)),
            onClose: () => Active = false)
        .OnBackKey();
}
