namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The guild's quest board: its number and time left, a card for each quest, the tickets that finishing the board
/// pays and the buttons that claim it or move on to the next. Beside it, the way to the rivalry with its countdown, and
/// notices of tickets to spin and of guild items to use.
/// </summary>
public sealed class PopupQuestTab : TabPanelBase
{
    public const int Cards = 12;
    const int CardColumns = 4;
    const double KeepBoardMilliseconds = 7_000;
    const float ReloadAfterEndSeconds = 5;
    const int MostItemsCounted = 10;
    const int LastBoardOfRegistration = 2;
    const double Ended = -1;

    public readonly QuestItemGuild[] listQuestObj = [.. Enumerable.Range(0, Cards).Select(_ => new QuestItemGuild())];

    /// <summary>The rivalry's notice, hidden once the player has looked at the rivalry.</summary>
    public NotifyController notifyRivalry { get; } = new();
    public readonly NotifyController notifyItem = new();

    /// <summary>The board's countdown in milliseconds, -1 once it has ended.</summary>
    public double timeLeft { get; private set; }

    /// <summary>Server time when the tab was last hidden; 0 for none.</summary>
    public double lastTime { get; private set; }
    /// <summary>The board's answer lets the player claim its bonus.</summary>
    public bool canClaimQuest { get => canClaim; init => canClaim = value; }

    bool canClaim;
    public double timeLeftRival { get; private set; }
    public bool isNotShowTime { get; private set; }
    public float tempDelay;
    public Label txtBoardId { get; private set; } = null!;
    public Label txtTimer { get; private set; } = null!;
    public Label txtClaim { get; private set; } = null!;
    public Label txtTimerRival { get; private set; } = null!;
    public Label txtBonusTickets { get; private set; } = null!;
    public Button btnClaim { get; private set; } = null!;
    public Button btnNext { get; private set; } = null!;
    public Button btnRivalry { get; private set; } = null!;
    public Widget notifyTicket { get; private set; } = null!;

    Widget rivalryTime = null!;

    /// <summary>The player has this tab open; a panel hidden by the tab bar at start was never shown.</summary>
    bool isOpen;

    /// <summary>The tab is hidden only while the board is read again.</summary>
    bool isReloading;

    /// <summary>Not null while the reload that follows a board's end waits.</summary>
    Routine? pendingReload;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => ApplicationUser.Current;

    static double Now => ServerClock.Now;

    static BoardQuest? Board => Guilds?.playerGuild?.boardQuest;

    public bool IsRivalryTimeShown => rivalryTime.Active;

    public bool IsClaimPressable => btnClaim.Active && btnClaim.Interactable;

    public bool IsNextPressable => btnNext.Active && btnNext.Interactable;

    public override void OpenPanel(bool isOpen)
    {
        base.OpenPanel(isOpen);
        if (!isOpen)
        {
            Stamp();
            this.isOpen = false;
            Active = false;
            return;
        }

        this.isOpen = true;

        var since = Now - lastTime;
        if (since <= KeepBoardMilliseconds && Board is { id.Length: > 0 })
        {
            if (Guilds?.historyBoardQuest?.listBoardQuest.FirstOrDefault() is { } ended && Guilds.playerGuild is not null)
                ServerCopy.TakeBoard(ended);
            timeLeft -= since;
            Active = true;
        }
        else
        {
            LoadRivalFromServer();
            OnSetupWhenEnable();
            lastTime = 0;
        }

        notifyTicket.Active = User.guildTickets >= GuildService.TicketsPerSpin;
        CheckShowItemNotify();
    }

    /// <summary>Reads the board afresh; the tab hides behind the loading overlay until the answer.</summary>
    public void OnSetupWhenEnable()
    {
        isReloading = true;
        Active = false;
        LoadingPanel.Show(true);
        Outside.Backend.Send(GuildQuestCodes.ReloadGuildQuest, response =>
        {
            LoadingPanel.Show(false);
            isReloading = false;
            if (response.HasErrors)
            {
                // The player is not left before an empty tab; the board shown is the one known.
                Log.Info($"ReloadGuildQuest: {response.Errors.Json}");
                Active = true;
                return;
            }

            if (GuildVerdict.IsDone(response.ScriptData))
                TakeBoard(response.ScriptData);
        });
    }

    /// <summary>Fills the whole tab from the current board.</summary>
    public void LoadQuestData()
    {
        if (Board is not { } board)
            return;

        var time = board.timeLeft;
        var tookPart = CheckPlayerTakePartInQuest();
        var nothingLeft = CheckBoardNotComplete(board.listQuest);
        var allClaimed = Guilds?.CheckAllBoardQuest() ?? false;
        var isComplete = GuildService.CheckBoardHasDone(board.listQuest);
        txtBoardId.Text = LocalizationText.GetText("board").Replace(TextMarkers.Number, $"{board.boardId}");
        txtBonusTickets.Text = Measures.Grouped(board.bonusTicket);
        if (Guilds?.playerGuild is not null)
        {
            for (var i = 0; i < listQuestObj.Length; i++)
            {
                var card = listQuestObj[i];
                card.Active = i < board.listQuest.Count;
                if (!card.Active)
                    continue;

                card.SetupQuest(board.listQuest[i]);
                card.IsChosen = User.listQuestSelected.Contains(board.listQuest[i].id);
            }
        }

        if (time != Ended)
            SetupRunningBoard(isComplete, nothingLeft, tookPart);
        else
            SetupEndedBoard(isComplete, nothingLeft, tookPart, allClaimed);
    }

    /// <summary>True when the list is absent or holds no finished quest with a reward of the player's still to claim.</summary>
    public static bool CheckBoardNotComplete(List<QuestGuild>? quests) =>
        quests is null || !quests.Exists(quest => quest.isCompleted && Mine(quest) is { isClaimed: false });

    /// <summary>The player has brought progress to some quest of the board.</summary>
    public static bool CheckPlayerTakePartInQuest() =>
        Board is { } board && board.listQuest.Exists(quest => Mine(quest) is { currentProgress: > 0 });

    public static bool CheckPlayerTakePartQuest(QuestGuild quest) => quest.isCompleted && Mine(quest) is { currentProgress: > 0 };

    /// <summary>The uses of the player's guild items, all kinds together.</summary>
    public static int CountItem() =>
        new[] { User.listCoinBoost, User.listGloryBoost, User.listQuestBoost }.Sum(list => list?.Sum(item => item.amount) ?? 0);

    public void CheckShowItemNotify()
    {
        var count = CountItem();
        notifyItem.isActive = count > 0;
        notifyItem.SetAmount(count > MostItemsCounted ? $"{MostItemsCounted}+" : $"{count}");
    }

    /// <summary>Drops the finished quests from the player's choice, and tells the server when any went.</summary>
    public static void CheckListQuestSelected()
    {
        if (Board is not { } board)
            return;

        var finished = board.listQuest.Where(quest => quest.isCompleted).Select(quest => quest.id).ToHashSet();
        if (User.listQuestSelected.Exists(finished.Contains))
            Guilds?.PushListQuestSelected([.. User.listQuestSelected.Where(id => !finished.Contains(id))]);
    }

    public static void RecheckHistoryBoard()
    {
        foreach (var board in Guilds?.historyBoardQuest?.listBoardQuest ?? [])
            board.timeLeft = Ended;
    }

    public static string ConvertToTime(double milliseconds)
    {
        return Durations.HoursMinutesPadded(TimeSpan.FromMilliseconds(milliseconds));
    }

    protected override void OnEnable()
    {
        if (Board is not { } board)
            return;

        timeLeft = lastTime == 0 || board.timeLeft == Ended ? board.timeLeft : board.timeLeft - (Now - lastTime);
        var guilds = Guilds!;
        var isOpenForRegistration = guilds.guildRivalry is null && board.boardId <= LastBoardOfRegistration;
        rivalryTime.Active = isOpenForRegistration;
        isNotShowTime = !isOpenForRegistration;
        if (isOpenForRegistration)
            timeLeftRival = guilds.timeEndRivalry > Now ? guilds.timeEndRivalry - Now : -1;
        notifyRivalry.isActive = isOpenForRegistration && guilds.timeEndRivalry > Now;
        notifyRivalry.SetAmount("!");
        LoadQuestData();
    }

    protected override void OnFrame()
    {
        if (timeLeft > 0)
        {
            timeLeft -= Time.Delta * 1000;
            txtTimer.Text = KestruneUtility.GetTimeShow(TimeSpan.FromMilliseconds(timeLeft), out tempDelay, isNeedLongDelay: true);
        }
        else if (timeLeft < 0 && timeLeft != Ended)
        {
            timeLeft = Ended;
            pendingReload ??= Run(ReloadSoon());
        }

        if (timeLeftRival > 0)
            timeLeftRival -= Time.Delta * 1000;
        if (isNotShowTime)
            txtTimerRival.Text = "";
        else if (timeLeftRival > 0)
            txtTimerRival.Text = KestruneUtility.GetTimeShow(TimeSpan.FromMilliseconds(timeLeftRival), out tempDelay, isNeedLongDelay: true);
        else
            txtTimerRival.Key = "boardEnded";
    }

    // The joined-guild screen may close with this tab open.
    protected override void OnDisable() => Stamp();

    /// <summary>Keeps when the player left the tab and the board's time left then.</summary>
    void Stamp()
    {
        if (!isOpen || isReloading)
            return;

        lastTime = Now;
        if (Board is { } board && board.timeLeft != Ended)
            board.timeLeft = timeLeft;
    }

    /// <summary>A board whose time has run out is read again a little later, once the server has moved on.</summary>
    IEnumerator<Wait> ReloadSoon()
    {
        yield return Wait.Seconds(ReloadAfterEndSeconds);
        pendingReload = null;
        OnSetupWhenEnable();
    }

    void TakeBoard(ScriptData answer)
    {
        if (Guilds is not { playerGuild: { } guild } guilds)
            return;

        var boards = answer.Read<QuestBoardsAnswer>();
        var history = boards.Ended?.Select(BoardQuest.Of).ToList() ?? [];
        guilds.TakeBoardHistory(history);
        if (history.Count > 0)
        {
            ServerCopy.TakeBoard(history[0]);
            ServerCopy.TakeNoQuests();
            guilds.PushListQuestSelected([]);
        }
        else if (boards.Running is { } running)
        {
            ServerCopy.TakeBoard(BoardQuest.Of(running));
        }

        if (guild.boardQuest is not { } board)
            return;

        if (board.timeLeft != Ended)
        {
            canClaim = boards.CanClaim ?? false;
            timeLeft = board.timeLeft;
        }
        else
        {
            timeLeft = Ended;
        }

        LoadQuestData();
        ServerCopy.TakeQuests(answer);
        if (history.Count == 0)
            timeLeft = board.timeLeft;
        Active = true;
        if (PopupController.instance?.popupGuildRivalry is { Active: true } rivalry)
            rivalry.Active = false;
    }

    void SetupRunningBoard(bool isComplete, bool nothingLeft, bool tookPart)
    {
        txtTimer.Color = Color.White;
        btnClaim.Active = true;
        // Greyed, the bonus says what it waits for; "Claimed" only once it has been taken.
        if (isComplete && nothingLeft && canClaimQuest)
            SetClaim("claim", true, () => ClaimBoard(reload: false));
        else if (!isComplete)
            SetClaim("boardBonusPending", false, null);
        else if (!nothingLeft)
            SetClaim("boardBonusAfterQuests", false, null);
        else
            SetClaim("claimed", false, null);

        btnNext.Active = isComplete && !tookPart;
        SetPressable(btnNext, false, null);
    }

    void SetupEndedBoard(bool isComplete, bool nothingLeft, bool tookPart, bool allClaimed)
    {
        txtTimer.Key = "boardEnded";
        txtTimer.Color = Theme.Red;
        if (isComplete && tookPart)
        {
            btnClaim.Active = true;
            if (allClaimed)
                SetClaim("claim", true, () => ClaimBoard(reload: true));
            else
                SetClaim("claimed", false, null);
            btnNext.Active = false;
            return;
        }

        btnClaim.Active = false;
        btnNext.Active = true;
        SetPressable(btnNext, nothingLeft, nothingLeft ? Next : null);
    }

    void ClaimBoard(bool reload)
    {
        Guilds?.PushCompletedBoard();
        if (reload)
            OnSetupWhenEnable();
        SetPressable(btnClaim, false, null);
    }

    void Next()
    {
        Guilds?.PushCompletedBoard();
        OnSetupWhenEnable();
        SetPressable(btnNext, false, null);
    }

    void SetClaim(string key, bool isPressable, Action? action)
    {
        txtClaim.Key = key;
        SetPressable(btnClaim, isPressable, action);
    }

    static void SetPressable(Button button, bool isPressable, Action? action)
    {
        button.Skin = StatusImgMenu.listBtn[isPressable ? 4 : 2];
        button.Interactable = isPressable;
        if (action is null)
            button.Clicked.Clear();
        else
            button.Clicked.Set(action);
    }

    /// <summary>The rivalry's answer goes into the guild service, where the rivalry's screens read it.</summary>
    void LoadRivalFromServer() => Guilds?.LoadRivalFromServer(isShown => btnRivalry.Active = isShown);

    static PlayerQuestTrophy? Mine(QuestGuild quest) => quest.listPlayer.Find(row => row.id == User.userID);

    protected override Widget Layout() =>
        Row(gap: 24,
            Column(gap: 12,
                Row(24,
                    Chip(txtBoardId = Label().Plain(), Theme.Violet),
                    Row(8, Icon("clock", 40), txtTimer = Label().Named("questBoardTime")),
                    Spacer(),
                    Row(8, Label("questBoardBonus").Colored(Theme.Muted), Icon("ticket", 40),
                        txtBonusTickets = Label().Colored(Theme.Gold)),
                    btnClaim = Button("claimed", Look.Disabled).Do(button => txtClaim = button.Caption).Small().Named("questBoardClaim"),
                    btnNext = Button("questNextBoard", Look.Disabled).Small().Named("questBoardNext").Hidden()),
                Grid(CardColumns, 12, listQuestObj.Select(card => card.Widget)))
                .Grow(),
            Column(gap: 12,
                btnRivalry = Button(Look.Primary, () => PopupController.instance?.popupGuildRivalry.Active = true,
                        Row(12, Icon("crown", 72), Label("questToRivalry").Outlined()))
                    .Named("questRivalry").Height(120)
                    .Holding(notifyRivalry.Widget.Hidden()),
                rivalryTime = Row(8, Icon("clock", 36), txtTimerRival = Label(size: Theme.SmallSize)).Named("questRivalryTime"),
                Spacer(),
                notifyTicket = Button("ticket-spin", "guildSpin", Look.Secondary,
                        () => PopupController.instance?.guildTicketPopup.Active = true)
                    .Small().Named("questSpin").Hidden(),
                Button("bolt", "guildItems", Look.Secondary, () => PopupController.instance?.guildItemOnePopup.Active = true)
                    .Small().Named("questItems").Holding(notifyItem.Widget.Hidden()),
                Button("trophy", "questTrophies", Look.Secondary, () => PopupController.instance?.guildTrophyPopup.Active = true)
                    .Small().Named("questTrophies"))
                .Width(368))
        .Skinned(Skins.Well).Pad(16);
}
