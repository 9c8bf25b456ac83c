namespace Durnax.Game.Guild.Screens;

/// <summary>One boost pack that the player may own, with the uses left and the switch that makes it the active boost.</summary>
public sealed class CardItemGuild(PopupGuildItem popup) : View
{
    public int typeItem { get; private set; }
    public int id { get; private set; }
    public Image imgIconItem { get; private set; } = null!;
    public Button btnOn { get; private set; } = null!;
    public Label txtAmount { get; private set; } = null!;
    public Label txtOnOff { get; private set; } = null!;

    /// <summary>The pack's factor over its picture; a frame has none.</summary>
    Label txtFactor = null!;

    /// <summary>What the card holds, in words.</summary>
    Label txtName = null!;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>The card shows a pack of a shop kind, or a frame.</summary>
    public void Hold(int pack, int kind) => (id, typeItem) = (pack, kind);

    /// <summary>Draws the card by its kind, on when it is the active frame or boost; another kind draws nothing.</summary>
    public void SetOn()
    {
        var isActivated = popup.IsChosen(typeItem, id);
        txtName.Key = (GuildShopOption)typeItem switch
        {
            GuildShopOption.AvatarFrame => "guildItemFrame",
            GuildShopOption.CoinBoost => "guildItemCoinBoost",
            GuildShopOption.QuestBoost => "guildItemQuestBoost",
            _ => "guildItemGloryBoost",
        };
        switch ((GuildShopOption)typeItem)
        {
            case GuildShopOption.AvatarFrame:
                SetupFrameAvatar(id, isActivated);
                break;
            case GuildShopOption.CoinBoost:
                SetupCoinBoost(id, isActivated);
                break;
            case GuildShopOption.QuestBoost:
                SetupQuestBoost(id, isActivated);
                break;
            case GuildShopOption.GloryBoost:
                SetupGloryBoost(id, isActivated);
                break;
        }
    }

    public void SetupCoinBoost(int idBoost, bool isActivated) => SetupBoost(idBoost, isActivated);

    public void SetupQuestBoost(int idBoost, bool isActivated) => SetupBoost(idBoost, isActivated);

    public void SetupGloryBoost(int idBoost, bool isActivated) => SetupBoost(idBoost, isActivated);

    /// <summary>A boost pack of the card's kind, with its uses left; it switches on only while it has some.</summary>
    void SetupBoost(int idBoost, bool isActivated)
    {
        btnOn.Skin = isActivated ? Look.Positive : Look.Disabled;
        txtOnOff.Key = isActivated ? "on" : "off";
        btnOn.Named($"item-{typeItem}-{idBoost}").Clicked.Set(isActivated ? SwitchOff : SwitchOn);
        imgIconItem.Picture = Picture(isActivated);
        txtFactor.Text = id == 1 ? "x5" : "x2";
        var owned = (GuildService.BoostsOf(User, typeItem) ?? []).Where(entry => entry.id == idBoost).ToList();
        var uses = owned.Sum(entry => entry.amount);
        txtAmount.Text = $"{uses}";
        btnOn.Interactable = uses >= 1 || isActivated;

        // A switch that cannot be turned says why, not merely "off".
        if (!btnOn.Interactable)
            txtOnOff.Key = "boostNoneLeft";
        if (uses >= 1)
            imgIconItem.Picture = Picture(true);
    }

    /// <summary>True when the player owns frame <paramref name="idBoost"/>.</summary>
    public static bool CheckFrameAvatar(int idBoost) => User.listFrame.Contains($"Frame{idBoost}");

    public void SetupFrameAvatar(int idBoost, bool isActivated)
    {
        var owned = CheckFrameAvatar(idBoost);
        imgIconItem.Picture = GuildConfigPicture(owned ? $"Frame{idBoost}" : $"Frame{idBoost}_");
        txtFactor.Text = "";
        txtAmount.Text = owned ? "1" : "0";
        btnOn.Interactable = owned;
        btnOn.Skin = isActivated ? Look.Positive : Look.Disabled;
        txtOnOff.Key = isActivated ? "on" : owned ? "off" : "frameNotOwned";
        btnOn.Named($"item-0-{idBoost}").Clicked.Set(isActivated ? () => SwitchFrame(-1) : () => SwitchFrame(idBoost));
    }

    /// <summary>Chooses a frame, or no frame with -1; the menu's portrait shows the choice until the server's answer.</summary>
    void SwitchFrame(int frame)
    {
        GuildScreens.ShowAvatarFrame(frame, User.vip);
        popup.TurnOnBoost((int)GuildShopOption.AvatarFrame, frame);
    }

    static Picture GuildConfigPicture(string name) => (Guilds?.guildConfigData ?? GuildConfig.Load()).Picture(name);

    // The cards of a row are as tall as the tallest: a name of one line takes the spare room under it, so that the
    // pictures stay level at the top and the buttons at the bottom.
    protected override Widget Layout() =>
        Column(8,
            Layers(imgIconItem = Icon(size: 128), txtFactor = Label().Outlined().Colored(Theme.Gold)),
            txtName = Label(size: Theme.SmallSize).Colored(Theme.Muted).Wrapped().Top().Grow(),
            Row(6, Icon("bolt", 36), txtAmount = Label()),
            btnOn = Button("off", Look.Disabled).Do(button => txtOnOff = button.Caption).Small().Stretch().Pad(8, 4, 8, Look.Lip + 2))
        .Skinned(Skins.Well).Pad(8, 16).Width(208);

    void SwitchOn() => popup.TurnOnBoost(typeItem, id);

    void SwitchOff() => popup.TurnOffBoost();

    /// <summary>The coloured picture when on or owned, the grey one otherwise.</summary>
    Picture Picture(bool isColoured)
    {
        var kind = (GuildShopOption)typeItem switch
        {
            GuildShopOption.CoinBoost => "coin",
            GuildShopOption.GloryBoost => "glory",
            _ => "quest",
        };
        return $"boosts/{kind}-{(id == 1 ? 5 : 2)}{(isColoured ? "" : "-grey")}";
    }
}
