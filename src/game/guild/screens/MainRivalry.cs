namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The rivalry's registration: the prizes, the time left to register, the entry price and the button with which a
/// leader or co-leader enters the guild. The first rivalry of a guild is free. Registration is open on the guild's
/// first two quest boards while they run; the server decides the rest.
/// </summary>
public sealed class MainRivalry : View
{
    /// <summary>The key of what the open registration shows for a guild's first rivalry; in English "FREE".</summary>
    public const string FreeEntry = "FREE";

    const int LastOpenBoard = 2;

    public double timeLeft { get; private set; }
    public Label txtTimeLeft { get; private set; } = null!;
    public Widget timeObj { get; private set; } = null!;
    public Button btnParticipate { get; private set; } = null!;
    public Label txtCoinParticipate { get; private set; } = null!;
    public readonly List<Label> txtGloryReward = [];
    public Label txtBotContent { get; private set; } = null!;
    public Button btnPreviousRivalry { get; private set; } = null!;

    readonly PopupGuildRivalry popup;
    Image coinIcon = null!;

    public MainRivalry(PopupGuildRivalry popup) => this.popup = popup;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => BackendSession.Instance.applicationUser;

    static double Now => BackendSession.Instance.currentMilitime;

    public bool IsRegistrationOpen => btnParticipate.Interactable;

    public static string ConvertToTime(double milliseconds) => RivalryPanels.Days(milliseconds);

    /// <summary>True when the guild has held a rivalry or holds one now: then it pays to enter.</summary>
    public bool CheckFirstTimeRival() => Guilds is { } guilds && (guilds.historyRivalry is not null || guilds.guildRivalry is not null);

    /// <summary>Fills the prizes, the price and the countdown from what the guild service holds; sends nothing.</summary>
    public void LoadDataFromServer()
    {
        if (Guilds is not { } guilds)
            return;

        txtCoinParticipate.Text = CheckFirstTimeRival() ? GuildLook.Grouped(guilds.priceRivalry) : LocalizationText.GetText("free");
        coinIcon.Active = CheckFirstTimeRival();
        var left = guilds.timeEndRivalry - Now;
        timeLeft = left > 0 ? left : -1;
        for (var place = 0; place < txtGloryReward.Count; place++)
            txtGloryReward[place].Text = place < guilds.rewardRivalry.Count ? GuildLook.Grouped(guilds.rewardRivalry[place]) : "";
        LoadDataRivalry();
    }

    public void LoadDataRivalry()
    {
        if (Guilds is not { } guilds)
            return;

        var board = guilds.playerGuild?.boardQuest;
        var isClosed = board is not null && (board.boardId > LastOpenBoard || board.timeLeft == -1);
        if (isClosed)
        {
            txtBotContent.Key = "rivalryOutOfDate";
            txtBotContent.Color = RivalryPanels.Red;
            SetPressable(btnParticipate, false, StatusImgMenu.listBtn[2]);
            timeObj.Active = false;
        }
        else
        {
            txtBotContent.Key = "rivalryRemindAdmin";
            txtBotContent.Color = Color.White;
            SetPressable(btnParticipate, true, StatusImgMenu.listBtn[1]);
            var paying = CheckFirstTimeRival();
            txtCoinParticipate.Text = paying ? GuildLook.Grouped(guilds.priceRivalry) : LocalizationText.GetText(FreeEntry);
            coinIcon.Active = paying;
            txtCoinParticipate.Color = paying && (guilds.playerGuild?.gold ?? 0) < PriceAtLevel() ? RivalryPanels.Red : Color.White;
            btnParticipate.Clicked.Set(PressParticipate);
            timeObj.Active = true;
        }

        if (guilds.historyRivalry is not null)
        {
            SetPressable(btnPreviousRivalry, true, StatusImgMenu.listBtn[0]);
            btnPreviousRivalry.Clicked.Set(popup.ShowResults);
        }
        else
        {
            btnPreviousRivalry.Clicked.Clear();
            SetPressable(btnPreviousRivalry, false, StatusImgMenu.listBtn[2]);
        }
    }

    /// <summary>A member is told who may register; a leader or co-leader registers, for the level's price after the first time.</summary>
    public void PressParticipate()
    {
        if (Guilds is not { } guilds)
            return;

        if (guilds.CheckInformation(User.userID) == GuildRole.Member)
        {
            PopupController.instance?.messageBlack.Show(LocalizationText.GetText("rivalryRemindAdmin"));
            return;
        }

        PushParticipateRivalry(CheckFirstTimeRival() ? PriceAtLevel() : 0);
    }

    /// <summary>Registers the guild; <paramref name="gold"/> is what the guild's gold loses here once the server agrees.</summary>
    public void PushParticipateRivalry(int gold)
    {
        if (Guilds?.playerGuild is not { } guild)
            return;

        if (guild.gold < gold)
        {
            Remind();
            return;
        }

        var session = BackendSession.Instance;
        LoadingPanel.Show(true);
        session.Backend.Send(GuildEventCodes.RegisterRivalry, response =>
        {
            // An error or a refusal leaves everything as it was, but never the overlay up.
            LoadingPanel.Show(false);
            if (response.HasErrors)
            {
                Log.Info($"RegisterRivalry: {response.Errors.Json}");
                return;
            }

            // An answer without a code is taken as done, as it always was.
            if ((response.ScriptData.Read<RefusalCode>().Code ?? RefusalCode.Done) != RefusalCode.Done)
                return;

            SetPressable(btnParticipate, false, StatusImgMenu.listBtn[2]);
            ServerCopy.TakeVault(response.ScriptData);
            popup.LoadDataFromServer();
            if (gold != 0)
                TrackGuildEvent.TrackGuildRivalry(guild.level);
        });
    }

    protected override void OnEnable() => LoadDataFromServer();

    protected override void OnFrame()
    {
        if (timeLeft > 0)
            timeLeft -= Time.Delta * 1000;
        txtTimeLeft.Text = ConvertToTime(timeLeft);
    }

    protected override Widget Layout() =>
        Column(gap: 20,
            Row(gap: 32,
                Layers(Glow(Theme.Gold.WithAlpha(0.35f), 300), Icon("crown", 200)).Width(260),
                Column(12,
                    Paragraph("rivalryRules").Left(),
                    timeObj = Row(12,
                            Icon("clock", 44), Label("rivalryRegisterEnds").Colored(Theme.Muted),
                            txtTimeLeft = Label().Named("rivalryTimeLeft"))
                        .Pack(Align.Start))
                    .Grow()),
            Column(8,
                Label("rivalryPrizes").Colored(Theme.Muted).Left(),
                Row(16, Enumerable.Range(0, RivalryPanels.Places).Select(Prize))),
            txtBotContent = Paragraph().Named("rivalryMessage"),
            Row(24,
                btnPreviousRivalry = Button("rivalryLastResults", Look.Secondary).Named("rivalryPrevious"),
                btnParticipate = Button(Look.Positive, null,
                        Label("rivalryRegister", Theme.HeadingSize).Outlined(), coinIcon = Icon("coin", 44),
                        txtCoinParticipate = Label(size: Theme.HeadingSize).Outlined().Named("rivalryPrice"))
                    .Named("rivalryRegister")
                    .MinWidth(480))
                .Pack(Align.Center));

    Widget Prize(int place)
    {
        var label = Label().Colored(Theme.Gold);
        txtGloryReward.Add(label);
        Widget mark = place < 3 ? Icon($"medal-{place + 1}", 56) : NumberPlate(Literal($"{place + 1}"), Theme.Steel);
        return Column(4, mark, Row(6, Icon("star", 36), label)).Skinned(Skins.Well).Pad(12, 8).Grow();
    }

    static int PriceAtLevel() => Guilds?.RivalryPriceAt(Guilds.playerGuild?.level ?? 1) ?? 0;

    static void Remind()
    {
        if (PopupController.instance?.guildMessage is not { } message)
            return;

        message.Reset();
        message.SetupMessage(
            LocalizationText.GetText("reminder"), LocalizationText.GetText("rivalryNotEnoughGold"), LocalizationText.GetText("ok"));
        message.btnOK.Clicked.Set(message.Hide);
    }

    static void SetPressable(Button button, bool isPressable, Skin skin)
    {
        button.Interactable = isPressable;
        button.Skin = skin;
    }
}
