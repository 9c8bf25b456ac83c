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
    public readonly GuildShopItem[] btnAvatarFramesList = [.. Enumerable.Range(0, 4).Select(_ => new GuildShopItem("gem"))];

    /// <summary>Packs for members, paid by the guild: coin x2 and x5, glory x2 and x5, quest x2 and x5.</summary>
    public readonly GuildShopItem[] btnMemberPacks =
        [new("gem"), new("gem"), new("gem"), new("gem"), new("coin"), new("coin")];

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
        FillFrames(isBuyer);
        FillMemberPacks(isBuyer);
    }

    /// <summary>True when every member owns that frame; a missing entry counts as not owned.</summary>
    public static bool CheckAllUserHadFrame(int id) =>
        (Guilds?.listPlayerInGuild ?? []).All(member => member.hasFrameList.ElementAtOrDefault(id));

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
            Row(32, Shelf("guildBadges", btnBadgesGuildList), Shelf("avatarFrames", btnAvatarFramesList)).Pack(Align.Start),
            Shelf("guildForMembers", btnMemberPacks)))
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

    void FillFrames(bool isBuyer)
    {
        for (var n = 0; n < btnAvatarFramesList.Length; n++)
        {
            var card = btnAvatarFramesList[n];
            card.Active = n < shopData.avatarPlayerList.Length;
            if (!card.Active)
                continue;

            var frame = n;
            card.id = $"{shopData.avatarPlayerList[n].id}";
            card.img_Avatar.Picture = Config.FramePicture(n);
            card.txtAmountDouble.Text = "";
            card.txtAmountGem.Text = GuildLook.Grouped(Config.framePriceList.ElementAtOrDefault(n));
            card.IsPressable = !isBuyer || !CheckAllUserHadFrame(n);
            var name = Config.listFrame.ElementAtOrDefault(2 * n) ?? "";
            card.btnItem.Named($"shop-frame-{n}").Clicked.Set(isBuyer
                ? () =>
                {
                    if (Guilds is { } guilds)
                        guilds.idButtonPressed = frame;
                    SendToMembers((int)GuildShopOption.AvatarFrame, frame, frame, name);
                }
                : BuyerOnly);
        }
    }

    void FillMemberPacks(bool isBuyer)
    {
        (GuildShopOption Option, int Item)[] packs =
        [
            (GuildShopOption.CoinBoost, 0), (GuildShopOption.CoinBoost, 1), (GuildShopOption.GloryBoost, 0),
            (GuildShopOption.GloryBoost, 1), (GuildShopOption.QuestBoost, 1), (GuildShopOption.QuestBoost, 2),
        ];
        for (var i = 0; i < packs.Length; i++)
        {
            var (option, item) = packs[i];
            var list = option switch
            {
                GuildShopOption.CoinBoost => shopData.coinBoostList,
                GuildShopOption.GloryBoost => shopData.gloryBoostList,
                _ => shopData.questBoostList,
            };
            var card = btnMemberPacks[i];
            if (list.ElementAtOrDefault(item) is not { } pack)
            {
                card.Active = false;
                continue;
            }

            card.img_Avatar.Picture = BoostPicture(option, pack.typeDouble);
            card.txtAmountDouble.Text = $"x{pack.typeDouble}";
            card.txtAmountGem.Text = GuildLook.Grouped(option == GuildShopOption.QuestBoost ? pack.coinPrice : pack.gemPrice);
            card.IsPressable = true;
            card.btnItem.Named($"shop-members-{(int)option}-{item}").Clicked.Set(isBuyer
                ? () => SendToMembers((int)option, item, item + 2, "")
                : BuyerOnly);
        }
    }

    static void SendToMembers(int kind, int item, int itemSend, string name)
    {
        if (PopupController.instance?.guildSendItem is not { } send)
            return;

        (send.idPack, send.idItem, send.idItemSend, send.itemName) = (kind, item, itemSend, name);
        send.Active = true;
        PopupController.instance.guildMessage.Active = false;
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
