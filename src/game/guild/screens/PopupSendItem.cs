namespace Durnax.Game.Guild.Screens;

/// <summary>
/// Who in the guild receives a frame or a boost pack bought from the guild's funds, and what that costs. A frame is
/// offered to every member who lacks it, a pack to nobody at first; the buyer ticks and unticks members. The other
/// members take it from their mail; a frame that the buyer chose for himself is his at once.
/// </summary>
public sealed class PopupSendItem : View
{
    public int idPack { get; private set; }
    public int idItem { get; private set; }
    public int idItemSend { get; private set; }

    /// <summary>The name sent with the purchase: the frame's picture name, empty for a boost.</summary>
    public string itemName { get; private set; } = "";
    public int price { get; private set; }
    public int totalPrice { get; private set; }
    public int totalBoost { get; private set; }
    public readonly List<ItemSendBoost> listItemMember = [];

    Label txtTitle = null!;
    Label txtTotalItem = null!;
    Label txtCoin = null!;
    Image imgTyePrice = null!;
    Button btnSend = null!;
    Line content = null!;
    Widget shortNote = null!;
    Label shortTxt = null!;

    static GuildService? Guilds => GuildService.instance;

    bool IsQuest => idPack == (int)GuildShopOption.QuestBoost;

    int Funds => IsQuest ? Guilds?.playerGuild?.gold ?? 0 : Guilds?.playerGuild?.gem ?? 0;

    public bool IsSendPressable => btnSend.Interactable;

    /// <summary>What the dialog says the vault lacks, or nothing when it says nothing.</summary>
    public string ShortfallShown => shortNote.Active ? shortTxt.Text : "";

    /// <summary>Opens on a shop kind, its item, the pack that is sent and the name sent with it.</summary>
    public void Show(int kind, int item, int itemSend, string name)
    {
        (idPack, idItem, idItemSend, itemName) = (kind, item, itemSend, name);
        Active = true;
    }

    protected override void OnEnable()
    {
        var config = Guilds?.guildConfigData ?? GuildConfig.Load();
        var shop = config.shopGuildData;
        var isFrame = idPack == (int)GuildShopOption.AvatarFrame;
        SetSendPressable(isFrame);
        (price, var title) = (GuildShopOption)idPack switch
        {
            GuildShopOption.AvatarFrame => (config.framePriceList.ElementAtOrDefault(idItemSend), "avatarFrames"),
            GuildShopOption.CoinBoost => (shop.coinBoostList.ElementAtOrDefault(idItem)?.gemPrice ?? 0, "coinBoosts"),
            GuildShopOption.QuestBoost => (shop.questBoostList.ElementAtOrDefault(idItem)?.coinPrice ?? 0, "questBoosts"),
            GuildShopOption.GloryBoost => (shop.gloryBoostList.ElementAtOrDefault(idItem)?.gemPrice ?? 0, "gloryBoosts"),
            _ => (0, null),
        };
        if (title is not null)
            txtTitle.Key = title;
        for (var made = listItemMember.Count; made < (Guilds?.playerGuild?.maxMember ?? 0); made++)
            listItemMember.Add(content.Append(new ItemSendBoost()));

        Guilds?.listUserChoosed.Clear();
        (totalBoost, totalPrice) = (0, 0);
        imgTyePrice.Picture = IsQuest ? "coin" : "gem";
        ShowTotals();
        var members = Guilds?.listPlayerInGuild ?? [];
        for (var i = 0; i < listItemMember.Count; i++)
        {
            var row = listItemMember[i];
            row.Active = i < members.Count;
            if (i >= members.Count)
                continue;

            var member = members[i];
            row.SetupBtnUser(member);
            row.btnUser.Named($"send-{i}");
            row.btnUser.Interactable = true;
            row.btnUser.Clicked.Set(() => Toggle(row));
            if (!isFrame)
                continue;

            // A frame is offered to every member who lacks it, chosen at first; the buyer may leave some out, so that
            // a vault short of the whole price still buys it for a few. A missing entry of the owned frames counts as
            // not owned.
            var owns = member.hasFrameList.ElementAtOrDefault(idItemSend);
            row.Active = !owns;
            if (owns)
                continue;

            row.checkedObj.Active = true;
            Choose(member.UserId);
        }

        if (isFrame && totalPrice > Funds)
            SetSendPressable(false);
        ShowShortfall(isFrame ? totalPrice : 0);
        VarnObserver.RegisterListener(ServerCopy.Changed.Guild, FollowFunds);
    }

    protected override void OnDisable() => VarnObserver.RemoveListener(ServerCopy.Changed.Guild, FollowFunds);

    /// <summary>
    /// The vault can grow or shrink while the dialog is open, as members give or others buy: what it lacks and whether
    /// the choice can be sent follow it.
    /// </summary>
    void FollowFunds(object? _)
    {
        ShowShortfall(totalPrice);
        SetSendPressable(Guilds?.listUserChoosed.Count > 0 && totalPrice <= Funds);
    }

    protected override Widget Layout() =>
        Dialog(txtTitle = Label(), width: 1200,
            Column(12,
                Note("guildSendItemHint"),
                Scroll(content = Column(gap: 8).Pack(Align.Start)).MinHeight(480).Grow(),
                shortNote = Row(12, Icon("warning", 44), shortTxt = Label().Colored(Theme.Red)).Hidden(),
                Row(24,
                    Row(8, Icon("friends", 48), txtTotalItem = Label()),
                    btnSend = PriceButton("gem", 0, Look.Positive, Send, "send")
                        .Do(button => (imgTyePrice, txtCoin) = (button.Price.Icon, button.Price.Label)).Named("sendItems"))
                    .Pack(Align.Center)),
            onClose: () => Active = false)
        .OnBackKey();

    void Toggle(ItemSendBoost row)
    {
        var choice = Guilds?.listUserChoosed ?? [];
        if (choice.Contains(row.userId))
        {
            row.checkedObj.Active = false;
            (totalPrice, totalBoost) = (totalPrice - price, totalBoost - 1);
            choice.Remove(row.userId);
            ShowTotals();
            ShowShortfall(totalPrice);
            SetSendPressable(choice.Count > 0 && totalPrice <= Funds);
            return;
        }

        if (Funds < totalPrice + price)
        {
            PopupController.instance?.messageBlack.Show(LocalizationText.GetText(IsQuest ? "notEnoughCoinsTitle" : "notEnoughGemsTitle"));
            ShowShortfall(totalPrice + price);
            return;
        }

        ShowShortfall(0);

        row.checkedObj.Active = true;
        Choose(row.userId);
        SetSendPressable(true);
    }

    void Choose(string userId)
    {
        (totalPrice, totalBoost) = (totalPrice + price, totalBoost + 1);
        Guilds?.listUserChoosed.Add(userId);
        ShowTotals();
    }

    /// <summary>Buys for the chosen members; the notice that they have it comes with the server's yes.</summary>
    void Send()
    {
        if (Guilds is not { } guilds || guilds.listUserChoosed.Count == 0)
            return;

        var isFrame = idPack == (int)GuildShopOption.AvatarFrame;
        var type = isFrame ? "FrameAvatar" : GuildItemKinds.Boost;
        var mail = new MailGuild
        {
            item = new ItemGuildPush { idPack = idPack, id = isFrame || IsQuest ? idItemSend : idItem, amount = totalBoost, type = type },
            listUser = [.. guilds.listUserChoosed],
        };
        Active = false;
        guilds.PressBuyOption(idPack, idItemSend, itemName, mail, 1, onBought: () =>
            guilds.messageScript?.Notify("reminder", LocalizationText.GetText("shopItemsSentNoti")));
    }

    /// <summary>Says how much the guild's funds lack for a price, or nothing when they hold it.</summary>
    void ShowShortfall(int needed)
    {
        var missing = needed - Funds;
        shortNote.Active = missing > 0;
        if (missing > 0)
            shortTxt.Text = LocalizationText.GetText(IsQuest ? "guildFundsShortCoins" : "guildFundsShortGems", missing);
    }

    void ShowTotals()
    {
        txtTotalItem.Text = GuildLook.Grouped(totalBoost);
        txtCoin.Text = GuildLook.Grouped(totalPrice);
    }

    void SetSendPressable(bool isPressable)
    {
        btnSend.Interactable = isPressable;
        btnSend.Skin = isPressable ? Look.Positive : Look.Disabled;
    }
}
