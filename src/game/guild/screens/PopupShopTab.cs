namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The guild shop's tab. Every member buys boosts for himself with his own gems, through the confirmation; only the
/// leader and co-leaders buy badges, from the guild's gems. The server takes the price and decides. The badges on
/// offer are drawn here and kept, and drawn anew when the server says that a new shop day has begun.
/// </summary>
public sealed class PopupShopTab : TabPanelBase
{
    /// <summary>Badge slots of the offer, one per badge kind of the price list.</summary>
    const int BadgeSlots = 4;

    /// <summary>The shop day that the tab has not asked for yet.</summary>
    public const int NotAsked = -2;

    /// <summary>The shop day that the server reports when the badge offer is to be drawn anew.</summary>
    public const int NewShopDay = -1;

    const string SlotKey = "Slot_";
    const string SlotTypeKey = "Slot_Type_";

    /// <summary>The price kind of each badge, by the kind that the draw leaves.</summary>
    static readonly Dictionary<int, int> PriceKinds = new()
    {
        [GuildService.FlagBadge] = 0,
        [GuildService.CountryBadge] = 1,
        [GuildService.PowerBadge] = 2,
        [GuildService.RandomBadgeKind] = 3,
    };

    public readonly GuildShopItem[] btnCoinBoostGuildList = [new("gem"), new("gem")];
    public readonly GuildShopItem[] btnGloryBoostGuildList = [new("gem"), new("gem")];
    public readonly GuildShopItem[] btnQuestBoostGuildList = [new("gem"), new("gem"), new("gem")];
    public readonly GuildShopItem[] btnBadgesGuildList =
        [.. Enumerable.Range(0, BadgeSlots).Select(_ => new GuildShopItem("gem"))];
    public readonly GuildShopItem[] btnAvatarFramesList = [.. Enumerable.Range(0, 4).Select(_ => new GuildShopItem("gem"))];

    /// <summary>Packs for members, paid by the guild: coin x2 and x5, glory x2 and x5, quest x2 and x5.</summary>
    public readonly GuildShopItem[] btnMemberPacks =
        [new("gem"), new("gem"), new("gem"), new("gem"), new("coin"), new("coin")];

    public Label txtDesCoin { get; private set; } = null!;
    public ShopGuild shopData { get; private set; } = new();

    /// <summary>The shop day: <see cref="NotAsked"/>, then the server's, 0 once a new day's badges are drawn.</summary>
    public int countDay { get; private set; } = NotAsked;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => ApplicationUser.Current;

    static GuildConfig Config => Guilds?.guildConfigData ?? GuildConfig.Load();

    public override void OpenPanel(bool isOpen)
    {
        base.OpenPanel(isOpen);
        if (!isOpen)
        {
            Active = false;
            return;
        }

        txtDesCoin.Text = LocalizationText.GetText("shopCoinBoostDes")
            .Replace("#NUMBER1", "5").Replace(TextMarkers.Number, "2");
        if (countDay != NotAsked || Guilds is not { } guilds)
        {
            Active = true;
            return;
        }

        // The first showing waits for the members, whose frames it greys, and for the shop day.
        guilds.GetListPlayerInGuild(null);
        LoadShopServer();
    }

    /// <summary>Asks the server for the shop day, and shows the tab once it is known.</summary>
    public void LoadShopServer() => Guilds?.LoadShopDay(day =>
    {
        countDay = day;
        Active = true;
    });

    /// <summary>Tells the server that this shop day's badges are drawn.</summary>
    public void SaveShopServer() => Guilds?.SaveShopDay(() => countDay = 0);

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
        free.iconPrice.Active = false;
        free.IsPressable = User.freeCoinBoost == 1;
        free.btnItem.Refused.Set(() => PopupController.instance?.messageBlack.Show(LocalizationText.GetText("freeQuestBoostTaken")));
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
            Shelf("guildBadges", btnBadgesGuildList),
            Shelf("avatarFrames", btnAvatarFramesList),
            Shelf("guildForMembers", btnMemberPacks)))
        .Skinned(Skins.Well).Pad(16);

    static Widget Shelf(string key, GuildShopItem[] cards) =>
        Column(8, Label(key).Colored(Theme.Muted).Left(), Row(16, cards.Select(card => card.Widget)).Pack(Align.Start));

    void FillBoosts(GuildShopItem[] cards, List<ItemGuild> packs, GuildShopOption option, string[] pictures)
    {
        for (var i = 0; i < cards.Length && i < packs.Count; i++)
        {
            var (card, pack) = (cards[i], packs[i]);
            card.Offer($"{pack.id}", TYPEBUY.GEM);
            card.img_Avatar.Picture = BoostPicture(option, pack.typeDouble);
            card.txtAmountDouble.Text = pack.typeDouble > 1 ? $"x{pack.typeDouble}" : "";
            card.txtAmountGem.Text = GuildLook.Grouped(pack.gemPrice);
            card.iconPrice.Active = true;
            card.IsPressable = true;
            card.btnItem.Named($"shop-{(int)option}-{pack.id}").Clicked.Set(() => Confirm((int)option, pack.id));
        }
    }

    /// <summary>
    /// True when all four slots are stored and each names a picture; otherwise the offer is drawn anew.
    /// </summary>
    public bool CheckPlayerPrefPicture() => Enumerable.Range(0, BadgeSlots)
        .All(slot => Prefs.Has(SlotKey + slot) && Config.HasPicture(Prefs.GetString(SlotKey + slot)));

    /// <summary>
    /// The badges on offer: the guild's flag, its country's badge and two from the pools, each drawn only on a new
    /// shop day or when the stored offer is broken, else the stored ones. A badge's kind sets its price.
    /// </summary>
    void FillBadges(bool isBuyer)
    {
        if (Guilds is not { } guilds)
            return;

        guilds.BeginBadgeDraw();
        var slots = Math.Min(btnBadgesGuildList.Length, shopData.badgesGuildList.Count);
        for (var slot = 0; slot < btnBadgesGuildList.Length; slot++)
        {
            var card = btnBadgesGuildList[slot];
            card.Active = slot < slots;
            if (!card.Active)
                continue;

            card.Offer($"{shopData.badgesGuildList[slot].id}");
            var name = DrawOrRecall(guilds, slot);
            card.img_Avatar.Picture = GuildLook.Badge(name);
            card.img_Avatar.Active = name.Length > 0;
            card.txtAmountDouble.Text = "";
            var kind = PriceKind(slot, guilds.typeBadge);
            if (kind is not null)
                card.txtAmountGem.Text = GuildLook.Grouped(Config.badgePriceList.ElementAtOrDefault(kind.Value));
            var (index, priceKind) = (slot, kind ?? slot);
            var isOwned = guilds.badgeUnlocked.ContainsKey(name);
            card.IsPressable = !isBuyer || (!isOwned && name.Length > 0);
            card.btnItem.Named($"shop-badge-{slot}").Clicked.Set(isBuyer ? () => ConfirmBadge(index, priceKind, name) : BuyerOnly);
        }

        if (countDay == NewShopDay)
            SaveShopServer();
        guilds.SaveSlotSpriteBadge(guilds.listSlotSpr);
    }

    /// <summary>The slot's badge: a new one on a new shop day or when the stored offer is broken, else the stored one.</summary>
    string DrawOrRecall(GuildService guilds, int slot)
    {
        if (countDay != NewShopDay && CheckPlayerPrefPicture())
        {
            return guilds.RecallBadge(Prefs.GetString(SlotKey + slot), Prefs.GetInt(SlotTypeKey + slot));
        }

        var name = slot switch
        {
            0 => guilds.GetNameFlagIcon(),
            1 => guilds.GetNameCountryIcon(),
            _ => guilds.RandomBadge(slot),
        };
        Prefs.SetString(SlotKey + slot, name);
        Prefs.SetInt(SlotTypeKey + slot, guilds.typeBadge);
        return name;
    }

    /// <summary>The price list's entry for a badge; null leaves the price as it was, for a kind that a slot cannot hold.</summary>
    static int? PriceKind(int slot, int drawnKind) => slot switch
    {
        0 or 1 => PriceKinds.TryGetValue(drawnKind, out var kind) ? kind : PriceKinds[GuildService.CountryBadge],
        _ => drawnKind is GuildService.PowerBadge or GuildService.RandomBadgeKind ? PriceKinds[drawnKind] : null,
    };

    void FillFrames(bool isBuyer)
    {
        for (var n = 0; n < btnAvatarFramesList.Length; n++)
        {
            var card = btnAvatarFramesList[n];
            card.Active = n < shopData.avatarPlayerList.Length;
            if (!card.Active)
                continue;

            var frame = n;
            card.Offer($"{shopData.avatarPlayerList[n].id}");
            var name = Config.listFrame.ElementAtOrDefault(2 * n) ?? "";
            card.img_Avatar.Picture = Config.Picture(name);
            card.txtAmountDouble.Text = "";
            card.txtAmountGem.Text = GuildLook.Grouped(Config.framePriceList.ElementAtOrDefault(n));
            card.IsPressable = !isBuyer || !CheckAllUserHadFrame(n);
            card.btnItem.Named($"shop-frame-{n}").Clicked.Set(isBuyer
                ? () =>
                {
                    if (Guilds is { } guilds)
                        guilds.PressShopItem(frame);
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

        send.Show(kind, item, itemSend, name);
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

        confirm.Show(option, id);
    }

    static void ConfirmBadge(int slot, int kind, string name)
    {
        if (Guilds is not { } guilds || PopupController.instance?.guildMessage is not { } message)
            return;

        guilds.PressShopItem(slot);
        message.Reset();
        message.SetupMessage(LocalizationText.GetText("confirmation"), LocalizationText.GetText("buyBadgeConfirm"),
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
