namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The guild shop's tab. Every member buys boosts for himself with his own gems, through the confirmation; only the
/// leader and co-leaders buy badges, from the guild's gems. The server takes the price and decides.
/// </summary>
public sealed class PopupShopTab : TabPanelBase
{
    /// <summary>Badge slots of the offer, one per badge kind of the price list.</summary>
    const int BadgeSlots = 4;

    public readonly GuildShopItem[] btnCoinBoostGuildList = [new("gem"), new("gem")];
    public readonly GuildShopItem[] btnGloryBoostGuildList = [new("gem"), new("gem")];
    public readonly GuildShopItem[] btnQuestBoostGuildList = [new("gem"), new("gem"), new("gem")];
    public readonly GuildShopItem[] btnBadgesGuildList =
        [.. Enumerable.Range(0, BadgeSlots).Select(_ => new GuildShopItem("gem"))];
    public Label txtDesCoin = null!;
    public ShopGuild shopData = new();

    static GuildGameSpark? Guilds => GuildGameSpark.instance;

    static ApplicationUser User => GameSparksManager.Instance.applicationUser;

    static GuildConfig Config => Guilds?.guildConfigData ?? GuildConfig.Load();

    public override void OpenPanel(bool isOpen)
    {
        base.OpenPanel(isOpen);
        if (isOpen)
        {
            txtDesCoin.Text = LocalizationText.GetText("shopCoinBoostDes")
                .Replace("#NUMBER1", "5").Replace(TextMarkers.Number, "2");
        }

        Active = isOpen;
    }

    /// <summary>Fills and binds every card.</summary>
    public void LoadDataShop()
    {
        shopData = Config.shopGuildData;
        var isBuyer = Guilds?.CheckInformation(User.userID) is GuildRole.Leader or GuildRole.CoLeader;
        FillBoosts(btnCoinBoostGuildList, shopData.coinBoostList, GuildShopOption.CoinBoost, Config.coinPentaSpr);
        FillBoosts(btnGloryBoostGuildList, shopData.gloryBoostList, GuildShopOption.GloryBoost, Config.gloryPentaSpr);
        FillBoosts(btnQuestBoostGuildList, shopData.questBoostList, GuildShopOption.QuestBoost, Config.questPentaSpr);
        var free = btnQuestBoostGuildList[0];
        free.txtAmountGem.Text = LocalizationText.GetText("free");
        free.IsPressable = User.freeCoinBoost == 1;
        FillBadges(isBuyer);
    }

    /// <summary>The free quest boost of today has been taken.</summary>
    public void GreyFreeQuestBoost() => btnQuestBoostGuildList[0].IsPressable = false;

    protected override void OnEnable() => LoadDataShop();

    protected override Widget Layout() =>
        Scroll(Column(gap: 16,
            Row(16,
                txtDesCoin = Note().Plain().Left().Grow(),
                Button("clock", "guildPurchaseHistory", Look.Secondary, () => PopupController.instance?.purchaseHistory.Active = true)
                    .Small().Named("shopHistory")),
            Row(32, Shelf("coinBoosts", btnCoinBoostGuildList), Shelf("gloryBoosts", btnGloryBoostGuildList),
                Shelf("questBoosts", btnQuestBoostGuildList)).Pack(Align.Start),
            Shelf("guildBadges", btnBadgesGuildList)))
        .Skinned(Skins.Well).Pad(16);

    static Widget Shelf(string key, GuildShopItem[] cards) =>
        Column(8, Label(key).Colored(Theme.Muted).Left(), Row(16, cards.Select(card => card.Widget)).Pack(Align.Start));

    void FillBoosts(GuildShopItem[] cards, List<ItemGuild> packs, GuildShopOption option, string[] pictures)
    {
        for (var i = 0; i < cards.Length && i < packs.Count; i++)
        {
            var (card, pack) = (cards[i], packs[i]);
            card.id = $"{pack.id}";
            card.type = TYPEBUY.GEM;
            card.img_Avatar.Picture = BoostPicture(option, pack.typeDouble);
            card.txtAmountDouble.Text = pack.typeDouble > 1 ? $"x{pack.typeDouble}" : "";
            card.txtAmountGem.Text = GuildLook.Grouped(pack.gemPrice);
            card.IsPressable = true;
            card.btnItem.Named($"shop-{(int)option}-{pack.id}").Clicked.Set(() => Confirm((int)option, pack.id));
        }
    }

    /// <summary>The badges on offer: the pools' first that the guild lacks, a power badge first.</summary>
    void FillBadges(bool isBuyer)
    {
        var owned = Guilds?.badgeList ?? [];
        var offer = Config.powerIcon.Select(name => (Name: name, Kind: 2))
            .Concat(Config.randomIcon.Select(name => (Name: name, Kind: 3)))
            .Where(badge => !owned.Contains(badge.Name)).Take(BadgeSlots).ToList();
        Guilds?.listSlotSpr.Clear();
        for (var slot = 0; slot < btnBadgesGuildList.Length; slot++)
        {
            var card = btnBadgesGuildList[slot];
            card.Active = slot < offer.Count;
            if (slot >= offer.Count)
                continue;

            var (name, kind) = offer[slot];
            Guilds?.listSlotSpr.Add(name);
            card.id = name;
            card.img_Avatar.Picture = GuildLook.Badge(name);
            card.txtAmountDouble.Text = "";
            card.txtAmountGem.Text = GuildLook.Grouped(Config.badgePriceList.ElementAtOrDefault(kind));
            card.IsPressable = true;
            var index = slot;
            card.btnItem.Named($"shop-badge-{slot}").Clicked.Set(isBuyer ? () => ConfirmBadge(index, kind, name) : BuyerOnly);
        }
    }

    static Picture BoostPicture(GuildShopOption option, int factor) =>
        $"boosts/{KindName(option)}-{(factor >= 5 ? 5 : 2)}";

    static string KindName(GuildShopOption option) => option switch
    {
        GuildShopOption.CoinBoost => "coin",
        GuildShopOption.GloryBoost => "glory",
        _ => "quest",
    };

    static void Confirm(int option, int id)
    {
        if (PopupController.instance?.popupConfirmShopGuild is not { } confirm)
            return;

        confirm.idPack = option;
        confirm.id = id;
        confirm.Active = true;
    }

    static void ConfirmBadge(int slot, int kind, string name)
    {
        if (Guilds is not { } guilds || PopupController.instance?.guildMessage is not { } message)
            return;

        guilds.idButtonPressed = slot;
        message.Reset();
        message.SetupInfomation(LocalizationText.GetText("confirmation"), LocalizationText.GetText("buyBadgeConfirm"),
            LocalizationText.GetText("yes"), LocalizationText.GetText("no"));
        message.btnOK.Clicked.Set(() =>
        {
            guilds.PressBuyOption((int)GuildShopOption.Badge, kind, name, new MailGuild(), 1);
            message.Hide();
        });
        message.btnCancel.Clicked.Set(message.Hide);
    }

    static void BuyerOnly() => PopupController.instance?.messageBlack.Show(LocalizationText.GetText("adminPurchaseOnly"));
}
