using Durnax.Rules;

namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The week's glory box: the player's glory and the guild's against what the box needs, the time to the weekly reset,
/// and the button that opens the box once a week.
/// </summary>
public sealed class PopupGloryBoxTab : TabPanelBase
{
    /// <summary>How long to wait before asking again when a clock a little ahead of the server's asked too early.</summary>
    const long AskAgainMilliseconds = 5_000;

    public Image imgBoxGlory { get; private set; } = null!;
    public ProgressBar imgProgressMineGlory { get; private set; } = null!;
    public Label txtValueMineGlory { get; private set; } = null!;
    public ProgressBar imgProgressGuildGlory { get; private set; } = null!;
    public Label txtValueGuildGlory { get; private set; } = null!;
    public Label txtTimeLeft { get; private set; } = null!;
    public Label txtBtnOpen { get; private set; } = null!;
    public Button btnOpen { get; private set; } = null!;
    public int mineGlory { get; private set; }
    public int maxMineGlory { get; private set; }
    public int guildGlory { get; private set; }
    public int maxGuildGlory { get; private set; }
    public double timeLeft { get; private set; }

    /// <summary>The reset time that the last ask for the new week was made at, and when it was made.</summary>
    double askedForReset = double.NaN;
    long askedAt;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => ApplicationUser.Current;

    public bool IsOpenPressable => btnOpen.Interactable;

    public static string ConvertToTime(double time)
    {
        return Durations.DaysHoursMinutes(TimeSpan.FromMilliseconds(Math.Max(0, time)));
    }

    public override void OpenPanel(bool isOpen)
    {
        base.OpenPanel(isOpen);
        Active = isOpen;
    }

    public void LoadGloryBoxPopup()
    {
        txtValueMineGlory.Text = $"{mineGlory}/{maxMineGlory}";
        imgProgressMineGlory.Value = maxMineGlory <= 0 ? 1 : (float)mineGlory / maxMineGlory;
        txtValueGuildGlory.Text = $"{guildGlory}/{maxGuildGlory}";
        imgProgressGuildGlory.Value = maxGuildGlory <= 0 ? 1 : (float)guildGlory / maxGuildGlory;
        if (mineGlory >= maxMineGlory && guildGlory >= maxGuildGlory && !User.rewardedGloryBox)
        {
            txtBtnOpen.Key = "open";
            btnOpen.Interactable = true;
            btnOpen.Skin = StatusImgMenu.listBtn[4];
            btnOpen.Clicked.Set(() => Guilds?.ClaimGloryBox(false));
            return;
        }

        txtBtnOpen.Key = User.rewardedGloryBox ? "claimed" : "claim";
        ShowClaimed();
    }

    /// <summary>Why the box cannot be opened now, or empty while it can be or has been this week.</summary>
    string ClosedReason =>
        btnOpen.Interactable || User.rewardedGloryBox ? ""
        : mineGlory < maxMineGlory ? LocalizationText.GetText("gloryBoxNeedsMine", maxMineGlory)
        : guildGlory < maxGuildGlory ? LocalizationText.GetText("gloryBoxNeedsGuild", maxGuildGlory)
        : "";

    /// <summary>The box cannot be opened now; its label stays until the tab shows again.</summary>
    public void ShowClaimed()
    {
        btnOpen.Interactable = false;
        btnOpen.Skin = StatusImgMenu.listBtn[2];
    }

    protected override void OnEnable()
    {
        VarnObserver.RegisterListener(ServerCopy.Changed.Guild, Repaint);
        Repaint(null);
    }

    protected override void OnDisable() => VarnObserver.RemoveListener(ServerCopy.Changed.Guild, Repaint);

    /// <summary>The figures as the copy has them, when the tab shows and whenever an answer changes the guild's.</summary>
    void Repaint(object? _)
    {
        mineGlory = User.gloryBoxDaily;
        maxMineGlory = User.gloryBoxRequired;
        var guild = Guilds?.playerGuild;
        guildGlory = guild?.weekGlory ?? 0;
        maxGuildGlory = guild?.gloryBoxRequired ?? 0;
        LoadGloryBoxPopup();
    }

    /// <summary>Counts down to the weekly reset; once it passes, asks the server for the week that it has started.</summary>
    protected override void OnFrame()
    {
        if (Guilds?.playerGuild is not { } guild)
            return;

        var now = ServerClock.Now;
        timeLeft = Math.Max(0, guild.timeReset - now);
        if (timeLeft <= 0 && (guild.timeReset != askedForReset || now - askedAt >= AskAgainMilliseconds))
        {
            (askedForReset, askedAt) = (guild.timeReset, now);
            Guilds.AskForNewWeek();
        }

        txtTimeLeft.Text = ConvertToTime(timeLeft);
    }

    protected override Widget Layout() =>
        Row(gap: 48,
            Layers(Glow(Theme.Gold.WithAlpha(0.35f), 420), imgBoxGlory = Icon(ModelIcons.Box(BoxIds.Glory), 320)).Width(440),
            Column(gap: 20,
                Figures("gloryBoxMine", imgProgressMineGlory = Bar(Theme.Violet, 52), txtValueMineGlory = Label().Outlined()),
                Figures("gloryBoxGuild", imgProgressGuildGlory = Bar(Theme.Gold, 52), txtValueGuildGlory = Label().Outlined()),
                Row(12,
                    Icon("clock", 44), Label("gloryBoxReset").Colored(Theme.Muted), txtTimeLeft = Label().Named("gloryBoxTime"))
                    .Pack(Align.Start),
                Row(24,
                    btnOpen = Button("claim", Look.Disabled).Do(button => txtBtnOpen = button.Caption).Named("gloryBoxOpen").Width(420)
                        .Do(button => button.Refused.Bind(SayWhyClosed)),
                    Button("wheel", "guildSpin", Look.Primary, () => PopupController.instance?.guildTicketPopup.Active = true)
                        .Named("guildSpinOpen")))
                .Grow())
        .Skinned(Skins.Well).Pad(32);

    // A greyed claim says which glory the box still waits for; a claimed one says so on its face.
    void SayWhyClosed()
    {
        if (ClosedReason is { Length: > 0 } reason)
            PopupController.instance?.messageBlack.Show(reason);
    }

    static Widget Figures(string key, ProgressBar bar, Label value) =>
        Column(8, Label(key).Colored(Theme.Muted).Left(), bar.Holding(value.Cover()));
}
