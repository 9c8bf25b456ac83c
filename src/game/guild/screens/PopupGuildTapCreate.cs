namespace Durnax.Game.Guild.Screens;

/// <summary>The guild home's create tab: what a guild brings, what it costs, and the button to the create form.</summary>
public sealed class PopupGuildTapCreate(Label intro, Label levelRequire) : TabPanelBase
{
    Button btnCreate = null!;
    AmountLabel txtCost = null!;

    /// <summary>The level that the button was last set for.</summary>
    int shownLevel = -1;

    static ApplicationUser User => ApplicationUser.Current;

    public bool IsCreatePressable => btnCreate.Interactable;

    public override void OpenPanel(bool isOpen)
    {
        base.OpenPanel(isOpen);
        Active = isOpen;
    }

    /// <summary>A player below the founding level sees the button greyed and the level that it needs.</summary>
    public void SetUp(int playerLevel)
    {
        shownLevel = playerLevel;
        txtCost.Value = GuildService.instance?.guildConfigData?.coinCreateGuild ?? 0;
        var mayFound = playerLevel >= GuildLook.FoundingLevel;
        btnCreate.Interactable = mayFound;
        btnCreate.Skin = mayFound ? Look.Primary : Look.Disabled;
        levelRequire.Active = !mayFound;
    }

    // A level gained while the page is open (a gift code, a level box) opens the way at once.
    protected override void OnEnable() => VarnObserver.RegisterListener(ServerCopy.Changed.Player, FollowLevel);

    protected override void OnDisable() => VarnObserver.RemoveListener(ServerCopy.Changed.Player, FollowLevel);

    void FollowLevel(object? _)
    {
        if (User.Level != shownLevel)
            SetUp(User.Level);
    }

    protected override Widget Layout() =>
        Row(gap: 32,
            Layers(Glow(Theme.Blue.WithAlpha(0.35f), 520), Icon("guild", 360)).Width(560),
            Panel(
                Heading("guildWhy"),
                intro,
                Spacer(),
                Entry("guildCreateCost", txtCost = Amount("coin", size: Theme.HeadingSize)),
                levelRequire,
                btnCreate = Button("plus", "guildCreate", Look.Primary, OpenCreateForm).Named("guildCreateOpen"))
                .Grow());

    static void OpenCreateForm() => PopupController.instance?.guildCreate.Active = true;
}
