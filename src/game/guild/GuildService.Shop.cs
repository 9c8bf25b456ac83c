namespace Durnax.Game.Guild;

// The guild shop: purchases, their history, and the names of what guild mails carry.
public sealed partial class GuildService
{
    /// <summary>The packs of a boost option that the player holds, or none for another option.</summary>
    public static List<ItemBoostGuild>? BoostsOf(ApplicationUser user, int idOption) => (GuildShopOption)idOption switch
    {
        GuildShopOption.CoinBoost => user.listCoinBoost,
        GuildShopOption.QuestBoost => user.listQuestBoost,
        GuildShopOption.GloryBoost => user.listGloryBoost,
        _ => null,
    };

    /// <summary>The members chosen to receive a guild shop item.</summary>
    public List<string> listUserChoosed { get; } = [];

    public int idButtonPressed { get; private set; }
    public List<HistoryPurchased> listHistoryPurchased { get; private set; } = [];

    public PopupShopTab? shopTabScript { get; private set; }

    /// <summary>Buys a shop item; <paramref name="mail"/> names who receives it, the buyer alone for his own boosts.</summary>
    public void PressBuyOption(int option, int idPack, string name, MailGuild mail, int amount) =>
        PressBuyOption(option, idPack, name, mail, amount, onBought: null);

    /// <summary>A purchase whose caller tells the player of it once the server has taken it.</summary>
    public void PressBuyOption(int option, int idPack, string name, MailGuild mail, int amount, Action? onBought)
    {
        var attributes = new GuildShopPurchase(new(option, idPack), amount, name, mail.ToMail()).ToScriptData();
        SendAndWait(GuildEventCodes.Shop, attributes, OnError.Log, answer =>
        {
            if (GuildVerdict.IsDone(answer))
            {
                OnBought(option, idPack, name, mail, amount, answer);
                onBought?.Invoke();
            }
            else
                messageScript?.Notify("reminder", LocalizationText.GetText("notEnoughGemsTitle"));
        });
    }

    /// <summary>The shop's request without an item; its answer brings nothing, so only an error is written down.</summary>
    public void LoadShopGuildData()
    {
        var attributes = new GuildShopVisit(playerGuild?.id ?? "").ToScriptData();
        Send(GuildEventCodes.Shop, attributes, OnError.Log);
    }

    /// <summary>The shop day, -1 when the badges on offer are to be drawn anew; an error only goes to the log.</summary>
    public void LoadShopDay(Action<int> onDay) =>
        SendAndWait(GuildEventCodes.ShopGuildCount, [], OnError.Log, answer => onDay((int)(answer.Read<ShopDayAnswer>().Day ?? 0)));

    /// <summary>Tells the server that the new shop day's badges are drawn.</summary>
    public void SaveShopDay(Action onSaved) =>
        Send(GuildEventCodes.ShopGuildCount, new ShopDayRequest(Save: true).ToScriptData(), OnError.Log, _ => onSaved());

    /// <summary>
    /// A purchase that the server took: its answer's totals are copied, and the shop shows what was bought. What was
    /// paid is the difference of the totals, for the analytics alone.
    /// </summary>
    public void OnBought(int option, int pack, string name, MailGuild mail, int amount, ScriptData answer)
    {
        var guild = playerGuild;
        var (gold, gems, own) = (guild?.gold ?? 0, guild?.gem ?? 0, User.gem);
        ServerCopy.TakePurchase(answer);
        var ownSpent = own - User.gem;
        var price = gold - (guild?.gold ?? 0) + gems - (guild?.gem ?? 0) + ownSpent;
        switch ((GuildShopOption)option)
        {
            case GuildShopOption.Badge:
                OfferBadge(name);
                break;
            case GuildShopOption.CoinBoost or GuildShopOption.GloryBoost when pack is 0 or 1:
                AnalyticsLog.Current.TrackGemChangeEvent("Buy_coin_or_glory_boost_user", -ownSpent);
                Popups?.popupConfirmShopGuild.Hide();
                break;
            case GuildShopOption.QuestBoost when pack == 0:
                shopTabScript?.GreyFreeQuestBoost();
                Popups?.popupConfirmShopGuild.Hide();
                break;
            case GuildShopOption.QuestBoost when pack is 1 or 2:
                AnalyticsLog.Current.TrackGemChangeEvent("Buy_quest_boost_user", -ownSpent);
                Popups?.popupConfirmShopGuild.Hide();
                break;
        }

        AnalyticsLog.Current.TrackEventGuildShop(guild?.id ?? "", option, pack, price, Math.Max(mail.listUser.Count, amount));
        IGuildMenu.Found?.CatchUpCounters();
        TrackGuildEvent.TrackBuyBoots(option, pack);
        shopTabScript ??= GuildScreens.Shop;
        shopTabScript?.LoadDataShop();
    }

    /// <summary>A badge just bought may become the guild's at once.</summary>
    void OfferBadge(string name)
    {
        if (messageScript is not { } message || playerGuild is not { } guild)
            return;

        message.Reset();
        message.SetupMessage(
            LocalizationText.GetText("confirmation"),
            LocalizationText.GetText("shopBadgeApplyNoti"),
            LocalizationText.GetText("apply"));
        message.btnOK.Clicked.Set(() =>
        {
            GuildScreens.Joined?.imgAvatarGuild.Picture = Config.Picture(name);
            SendGuildSetting(
                new GuildPush
                {
                    idAvatar = name,
                    description = guild.description,
                    type = guild.type,
                    requiredTrophy = guild.requireTrophy,
                },
                guild.id ?? "");
            message.Hide();
        });
    }

    /// <summary>The guild's history of purchases, as its information brings it.</summary>
    public void TakePurchaseHistory(List<HistoryPurchased>? history) => listHistoryPurchased = history ?? [];

    /// <summary>The shop item that the player pressed last.</summary>
    public void PressShopItem(int id) => idButtonPressed = id;

    public string ParseMillisecondToDate(string millisecond) =>
        Durations.ShortDate(DateTime.UnixEpoch.AddMilliseconds(long.TryParse(millisecond, out var time) ? time : 0));

    /// <summary>The name of a mail's item, in the player's language.</summary>
    public string GetNameItem(MailBoxClient mail) => GetNameItemLocalization(mail.title);

    public string GetNameItem(ItemGuildPush item) => item.type switch
    {
        GuildItemKinds.Boost => GetNameItemBoost(item),
        GuildItemKinds.Badge => "Badge new ",
        _ => "NONAME ",
    };

    public string GetNameItemBoost(ItemGuildPush item) => item.idPack switch
    {
        2 => "Coin Boost " + (item.id != 0 ? "x5 " : "x2 "),
        3 => "Quest Boost " + (item.id > 1 ? "x5 " : "x2 "),
        4 => "Glory Boost " + (item.id != 0 ? "x5 " : "x2 "),
        _ => "NONAME",
    };

    /// <summary>The name of a kind of guild item, in the player's language.</summary>
    public string GetNameItemLocalization(string? type) => LocalizationText.GetText(ItemKeyOf(type));

    /// <summary>The text key of a guild item's name, by the title of its mail.</summary>
    public static string ItemKeyOf(string? title) => title switch
    {
        GuildMailTitles.CoinBoost => "coinBoosts",
        GuildMailTitles.QuestBoost => "questBoosts",
        GuildMailTitles.GloryBoost => "gloryBoosts",
        _ => "avatarFrames",
    };
}
