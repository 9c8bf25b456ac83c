namespace Durnax.Game.Guild.Screens;

/// <summary>
/// Asks how many packs of a boost the player buys for himself, and shows what they cost in his gems. The quest
/// board's free boost comes one at a time; the others as many as his gems pay for.
/// </summary>
public sealed class PopupConfirmShopGuild : View
{
    const float BuyDelaySeconds = 0.5f;

    public int idPack { get; private set; }
    public int id { get; private set; }
    public int amount { get; private set; } = 1;
    public int price { get; private set; }

    public readonly PromotionCardPanelIncreaseButton btnIncrease = new();
    public readonly PromotionCardPanelIncreaseButton btnDecrease = new();

    Image iconItem = null!;
    Label txtNameBoost = null!;
    Label txtFactor = null!;
    Label txtAmount = null!;
    AmountLabel txtPrice = null!;

    /// <summary>The two stepper buttons, which the popup drives before the steppers have woken.</summary>
    readonly Dictionary<PromotionCardPanelIncreaseButton, Button> stepButtons = [];

    bool isBuying;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => ApplicationUser.Current;

    bool IsFreeQuestBoost => (GuildShopOption)idPack == GuildShopOption.QuestBoost && id == 0;

    public bool CanIncrease => stepButtons[btnIncrease].Interactable;

    public bool CanDecrease => stepButtons[btnDecrease].Interactable;

    public string PriceText => txtPrice.Label.Text;

    public void Hide() => Active = false;

    /// <summary>Asks about one pack of a boost kind.</summary>
    public void Show(int option, int pack)
    {
        (idPack, id) = (option, pack);
        Active = true;
    }

    /// <summary>The unit price in gems of the pack that the shop tab chose; nothing for a kind that is no boost.</summary>
    public int GetPrice()
    {
        var shop = Guilds?.guildConfigData?.shopGuildData ?? new ShopGuild();
        var packs = (GuildShopOption)idPack switch
        {
            GuildShopOption.CoinBoost => shop.coinBoostList,
            GuildShopOption.QuestBoost => shop.questBoostList,
            GuildShopOption.GloryBoost => shop.gloryBoostList,
            _ => null,
        };
        return packs?.ElementAtOrDefault(id)?.gemPrice ?? 0;
    }

    public int GetTotalPrice() => amount * price;

    public void SetupItem(int idPack, int id)
    {
        this.idPack = idPack;
        this.id = id;
        amount = 1;
        txtPrice.Icon.Active = true;
        Enable(btnIncrease, true);
        Enable(btnDecrease, false);
        var kind = (GuildShopOption)idPack;
        var key = kind switch
        {
            GuildShopOption.CoinBoost => "coinBoosts",
            GuildShopOption.GloryBoost => "gloryBoosts",
            _ => "questBoosts",
        };
        txtNameBoost.Key = key;
        var isFivefold = kind == GuildShopOption.QuestBoost ? id == 2 : id != 0;
        iconItem.Picture = $"boosts/{key[..^6]}-{(isFivefold ? 5 : 2)}";
        txtFactor.Text = isFivefold ? "x5" : "x2";
        price = GetPrice();
        txtPrice.Text = GuildLook.Grouped(price);
        if (IsFreeQuestBoost)
        {
            txtPrice.Label.Key = "free";
            txtPrice.Icon.Active = false;
            Enable(btnIncrease, false);
        }

        txtAmount.Text = "1";
    }

    public void PressIncrease()
    {
        amount++;
        ShowAmount();
        Enable(btnDecrease, true);
        // The first step up is always offered; the next only while the gems would pay for it.
        if (User.gem < GetPrice() * (amount + 1))
            Enable(btnIncrease, false);
    }

    public void PressDecrease()
    {
        if (amount - 1 <= 0)
            return;

        amount--;
        ShowAmount();
        Enable(btnDecrease, amount > 1);
    }

    public void PressBuyOption()
    {
        if (isBuying)
            return;

        LoadingPanel.Show(true);
        Run(BuySoon());
    }

    protected override void OnEnable()
    {
        SetupItem(idPack, id);
        btnIncrease.RepeatWhileHeld(PressIncrease);
        btnDecrease.RepeatWhileHeld(PressDecrease);
    }

    /// <summary>A popup closed before its purchase went out leaves no overlay behind.</summary>
    protected override void OnDisable()
    {
        if (isBuying)
            LoadingPanel.Show(false);
        isBuying = false;
    }

    protected override Widget Layout() =>
        Dialog(Label("guildBuyBoost"), width: 900,
            Column(gap: 24,
                Row(24,
                    Layers(iconItem = Icon(size: 160), txtFactor = Label(size: Theme.HeadingSize).Outlined().Colored(Theme.Gold)),
                    txtNameBoost = Heading().Left().Grow()),
                GuildStepper.Field("guildBuyAmount",
                    Row(12,
                        Stepper("shopAmountDown", "minus", btnDecrease),
                        txtAmount = Label().Width(180),
                        Stepper("shopAmountUp", "plus", btnIncrease))),
                Button(Look.Positive, PressBuyOption,
                    txtPrice = Amount("gem", 0, Theme.HeadingSize)).Named("shopBuy")),
            onClose: Hide)
        .OnBackKey();

    Button Stepper(string name, Picture icon, PromotionCardPanelIncreaseButton stepper) =>
        IconButton(icon, Look.Secondary, size: 64).Named(name).Carrying(stepper)
            .Do(button => stepButtons[stepper] = button);

    IEnumerator<Wait> BuySoon()
    {
        isBuying = true;
        yield return Wait.Seconds(BuyDelaySeconds);
        isBuying = false;

        var mail = new MailGuild
        {
            giver = User.userID,
            listUser = [User.userID],
            item = new ItemGuildPush
            {
                id = id,
                idPack = idPack,
                type = GuildItemKinds.Boost,
                amount = amount,
                idGuild = User.idGuild,
            },
        };
        if (User.gem >= GetTotalPrice())
        {
            Guilds?.PressBuyOption(idPack, id, "", mail, amount);
            yield break;
        }

        // Nothing goes out, so nothing would take the overlay down.
        LoadingPanel.Show(false);
        PopupController.instance?.messageBlack.Show(LocalizationText.GetText("notEnoughGemsTitle"));
    }

    void ShowAmount()
    {
        txtAmount.Text = GuildLook.Grouped(amount);
        txtPrice.Text = GuildLook.Grouped(GetTotalPrice());
    }

    void Enable(PromotionCardPanelIncreaseButton stepper, bool isOn)
    {
        var button = stepButtons[stepper];
        button.Interactable = isOn;
        button.Skin = isOn ? Look.Secondary : Look.Disabled;
    }
}
