namespace Durnax.Game.Menu;

/// <summary>The strip over every page: who the player is, and what they own.</summary>
public sealed class MenuHeader : View
{
    public Button profileButton { get; private set; } = null!;
    public Image avatar { get; private set; } = null!;
    public Image myVip_spr { get; private set; } = null!;

    /// <summary>The guild frame or the VIP frame around the avatar.</summary>
    public Image imgFrameAvatar { get; private set; } = null!;
    public Label playerName { get; private set; } = null!;
    public Label level { get; private set; } = null!;
    public ProgressBar experience { get; private set; } = null!;
    public AmountLabel trophies { get; private set; } = null!;
    public AmountLabel keys { get; private set; } = null!;
    public AmountLabel coins { get; private set; } = null!;
    public AmountLabel gems { get; private set; } = null!;

    static MainMenu Menu => MainMenu.instance!;

    /// <summary>
    /// Whether no dialog lies over the counters, so that a gain may fly to them: a gain that flew while one did would
    /// cross the dialog's texts to reach a counter under it.
    /// </summary>
    public bool InSight => !coins.ActiveInScene || UiSystem.Current.Pointers.Raycast(coins.ScreenPosition)?.IsUnder(Widget) == true;

    /// <summary>Writes the figures again in the new language's grouping; a count under way goes on in it by itself.</summary>
    public void OnChangeLanguage()
    {
        // The counts that bring the wallet up to date write their counters' text alone, so the shown copy of the
        // record, not a counter's own value, says what they show.
        var shown = ApplicationUser.Shown;
        (keys.Value, coins.Value, gems.Value) = (shown.boxCard, shown.coin, shown.gem);
        trophies.Value = trophies.Value;

        experience.Caption.Text = $"{LevelProgress.Of(ApplicationUser.Current.EXP)}";
    }

    protected override void OnEnable() => LocalizationController.instance.AddCallbackChangeLanguage(OnChangeLanguage);

    protected override void OnDisable() => LocalizationController.instance.RemoveCallbackChangeLanguage(OnChangeLanguage);

    protected override Widget Layout() =>
        Row(gap: 40,
            profileButton = Profile().OnClick(() => Menu.myProfilePopup.Active = true),
            Clickable(trophies = Counter("trophy")).Hug().OnClick(() => Menu.leaderboardManager.Open()).Named("champions"),
            Spacer(),
            keys = Counter("key").MinWidth(168),
            coins = Counter("coin", () => Menu.PressAddCoin()).MinWidth(296),
            gems = Counter("gem", () => Menu.PressAddGem()),
            IconButton("gear", Look.Quiet, () => Menu.settingMenu.Active = true, size: 84).Named("settings"))
        .Skinned(Skins.Strip).Height(120).Pad(ScreenInset, 0);

    /// <summary>Small enough that a frame's crown stays inside the strip.</summary>
    const float AvatarSize = 84;

    Button Profile() =>
        Clickable(
            Row(gap: 20,
                Layers(
                    avatar = Portrait("avatars/0", size: AvatarSize, Theme.Blue),
                    imgFrameAvatar = Icon(size: AvatarSize * PlayerPortrait.FrameScale).At(Anchor.Center).PassThrough().Hidden()
                        .Named("avatarFrame"),
                    myVip_spr = Icon("vip", 52).At(Anchor.TopLeft, -18, -10).Hidden()),
                Column(gap: 4,
                    playerName = Label().Plain().Outlined().Left(),
                    Layers(
                        experience = Bar(Theme.Blue, height: 36).Margin(left: 32),
                        NumberPlate(level = Label(), size: 48).At(Anchor.Left)).Height(48))
                    .Width(320)))
        .Hug().Named("profile");
}
