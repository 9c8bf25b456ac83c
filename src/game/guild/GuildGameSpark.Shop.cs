/*
 * Sends guild shop purchases to the server and changes the local balances, history and unlocked
 * items only after it reports success. PressBuyOption hands the answer to ApplyPurchase, which
 * works out the price, charges the guild or the player, and leaves it to CheckCompletedBuy to add
 * what the buyer gets. The pack number decides who pays: coin and glory packs 0 and 1 and quest
 * packs 0 to 2 are the buyer's own, while higher ones are for members at the guild's cost.
 * ApplyPurchase and AddItemHistoryPurchasedForClient each compute the price, so a change to one
 * must be made in the other.
 */
namespace Durnax.Game.Guild;

// The guild shop: purchases, their history, and the names of what guild mails carry.
public sealed partial class GuildGameSpark
{
    /// <summary>
    /// These two go into a history entry's typePrice, to tell which guild balance paid.
    /// </summary>
    const string GuildGems = "gemGuild";
    const string GuildGold = "coinGuild";

    ShopGuild Catalogue => Config.shopGuildData;

    /// <summary>Buys a shop item; <paramref name="mail"/> names who receives it, the buyer alone for his own boosts.</summary>
    public void PressBuyOption(int option, int idPack, string name, MailGuild mail, int amount) =>
        PressBuyOption(option, idPack, name, mail, amount, onBought: null);

    /// <summary>A purchase whose caller tells the player of it once the server has taken it.</summary>
    public void PressBuyOption(int option, int idPack, string name, MailGuild mail, int amount, Action? onBought)
    {
        var attributes = new ScriptData
        {
            ["idOption"] = option,
            ["idPack"] = idPack,
            ["amount"] = amount,
            ["name"] = name,
            ["messInfo"] = Wrapped("messInfo", mail),
        };
        // The balance is not checked here first: the server decides, and an answer without success
        // shows the notice about gems. The caller's onBought runs after ApplyPurchase, so it finds
        // the balances already changed.
        SendAndWait(GuildEventCodes.Shop, attributes, OnError.Log, answer =>
        {
            if (answer.GetBool("success") == true)
            {
                ApplyPurchase(option, idPack, name, mail, amount);
                onBought?.Invoke();
            }
            else
                messageScript?.Notify("reminder", LocalizationText.GetText("notEnoughGemsTitle"));
        });
    }

    /// <summary>The shop's request without an item; its answer brings nothing, so only an error is written down.</summary>
    public void LoadShopGuildData()
    {
        var attributes = new ScriptData { ["idOption"] = "", ["idPack"] = "", ["name"] = "", ["idGuild"] = guildSpark?.id ?? "" };
        Send(GuildEventCodes.Shop, attributes, OnError.Log);
    }

    /// <summary>The shop day, -1 when the badges on offer are to be drawn anew; an error only goes to the log.</summary>
    public void LoadShopDay(Action<int> onDay) =>
        SendAndWait(GuildEventCodes.ShopGuildCount, [], OnError.Log, answer => onDay(answer.GetInt("shopCountDay") ?? 0));

    /// <summary>Tells the server that the new shop day's badges are drawn.</summary>
    public void SaveShopDay(Action onSaved) =>
        Send(GuildEventCodes.ShopGuildCount, new() { ["save"] = 1 }, OnError.Log, _ => onSaved());

    /// <summary>What a purchase that the server took does here: the price, the history and what was bought.</summary>
    public void ApplyPurchase(int option, int pack, string name, MailGuild mail, int amount)
    {
        // The number of receivers, which multiplies the price of frames and member packs; packs
        // for the buyer alone are multiplied by amount instead.
        var members = mail.listUser.Count;
        var guild = guildSpark;
        var price = 0;
        switch ((GuildShopOption)option)
        {
            case GuildShopOption.AvatarFrame:
                // A pack outside the table costs 0. At 50 gems a frame, three receivers cost the
                // guild 150.
                price = Config.framePriceList.ElementAtOrDefault(pack) * members;
                guild?.gem -= price;
                AddItemHistoryPurchasedForClient(option, pack, name, members);
                break;
            case GuildShopOption.Badge:
                price = Config.badgePriceList.ElementAtOrDefault(pack);
                guild?.gem -= price;
                AddItemHistoryPurchasedForClient(option, pack, name, 1);
                break;
            // This guarded case must stand before the unguarded one below, which takes the
            // remaining coin and glory packs. The player's own gems pay, and no guild history is
            // written.
            case GuildShopOption.CoinBoost or GuildShopOption.GloryBoost when pack is 0 or 1:
                price = BoostPacks(option).ElementAtOrDefault(pack)?.gemPrice * amount ?? 0;
                User.gem -= price;
                FirebaseAnalyticsControl.Current.TrackGemChangeEvent("Buy_coin_or_glory_boost_user", -price);
                Session.CheckEarnEffect();
                Popups?.popupConfirmShopGuild.Hide();
                break;
            case GuildShopOption.CoinBoost or GuildShopOption.GloryBoost:
                // Member packs use the same table rows as the buyer's own, two numbers higher:
                // pack 3 reads row 1, and at 100 gems for four members costs 400. A missing row
                // makes the whole product null, and so 0. The history gets the shifted number too.
                price = BoostPacks(option).ElementAtOrDefault(pack - 2)?.gemPrice * members ?? 0;
                guild?.gem -= price;
                AddItemHistoryPurchasedForClient(option, pack - 2, name, members);
                break;
            // The free pack: price stays 0, and the button is greyed instead of a balance being
            // charged.
            case GuildShopOption.QuestBoost when pack == 0:
                shopTabScript?.GreyFreeQuestBoost();
                CheckCompletedBuy(option, pack, name, amount);
                Popups?.popupConfirmShopGuild.Hide();
                break;
            case GuildShopOption.QuestBoost when pack is 1 or 2:
                // Quest packs of the buyer's own read the table without a shift, so pack 2 is row
                // 2.
                price = Catalogue.questBoostList.ElementAtOrDefault(pack)?.gemPrice * amount ?? 0;
                User.gem -= price;
                FirebaseAnalyticsControl.Current.TrackGemChangeEvent("Buy_quest_boost_user", -price);
                CheckCompletedBuy(option, pack, name, amount);
                Session.CheckEarnEffect();
                Popups?.popupConfirmShopGuild.Hide();
                break;
            case GuildShopOption.QuestBoost:
                // Paid in guild gold, not gems. Pack 3 reads row 1 and pack 4 row 2, but the
                // history gets the unshifted pack, because it subtracts the 2 itself for quest
                // boosts.
                price = Catalogue.questBoostList.ElementAtOrDefault(pack - 2)?.coinPrice * members ?? 0;
                guild?.gold -= price;
                AddItemHistoryPurchasedForClient(option, pack, name, members);
                break;
        }

        FirebaseAnalyticsControl.Current.TrackEventGuildShop(guild?.id ?? "", option, pack, price, Math.Max(members, amount));
        Session.CheckEarnEffect();
        // The quest cases above have already called this for the buyer's own packs. Calling it
        // again would add those twice, and would give the buyer the members' packs as well, since
        // its quest case does not look at the pack number.
        if (option != (int)GuildShopOption.QuestBoost)
            CheckCompletedBuy(option, pack, name, amount);
        if (option == (int)GuildShopOption.AvatarFrame)
        {
            // Marks the frame in the loaded member rows, so that the receivers show as owners
            // without a new member list.
            foreach (var member in listPlayerInGuild.Where(member => mail.listUser.Contains(member.UserId)))
                SetFrameFlag(member, pack);
        }

        TrackGuildEvent.TrackBuyBoots(option, pack);
        shopTabScript?.LoadDataShop();
    }

    /// <summary>What a purchase adds here; packs bought for members come to them by mail instead.</summary>
    public void CheckCompletedBuy(int idOption, int idPack, string name, int amount)
    {
        shopTabScript ??= GuildScreens.Shop;
        switch ((GuildShopOption)idOption)
        {
            case GuildShopOption.AvatarFrame:
                AddFrameSpr(idPack);
                break;
            case GuildShopOption.Badge:
                // The list would take a duplicate, so it is checked first; the dictionary below
                // just overwrites its entry.
                if (!badgeList.Contains(name))
                    badgeList.Add(name);
                badgeUnlocked[name] = true;
                OfferBadge(name);
                break;
            case GuildShopOption.CoinBoost when idPack is 0 or 1:
                AddCoinBoost(idPack, amount);
                break;
            case GuildShopOption.QuestBoost:
                AddQuestBoost(idPack, amount);
                break;
            case GuildShopOption.GloryBoost when idPack is 0 or 1:
                AddGloryBoost(idPack, amount);
                break;
        }
    }

    /// <summary>A badge just bought may become the guild's at once.</summary>
    void OfferBadge(string name)
    {
        // Without the popup or a loaded guild the badge stays bought and only the offer is left
        // out.
        if (messageScript is not { } message || guildSpark is not { } guild)
            return;

        message.Reset();
        message.SetupInfomation(
            LocalizationText.GetText("confirmation"),
            LocalizationText.GetText("shopBadgeApplyNoti"),
            LocalizationText.GetText("apply"));
        message.btnOK.Clicked.Set(() =>
        {
            guild.idAvatar = name;
            GuildScreens.Joined?.imgAvatarGuild.Picture = Config.Picture(name);
            // A GuildPush starts with empty texts and zeros, so the description, type and trophy
            // limit are copied from the record; otherwise a change of badge would carry blank
            // values for them.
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

    /// <summary>A frame that the player now owns.</summary>
    public void AddFrameSpr(int id)
    {
        // The table holds two entries for each frame, and the name is the first of the pair: frame
        // 3 is at index 6.
        var name = Config.listFrame.ElementAtOrDefault(2 * id) ?? "";
        User.listFrame.Add(name);
        if (listPlayerInGuild.Find(member => member.UserId == Me) is { } row)
            SetFrameFlag(row, id);
        shopTabScript?.LoadDataShop();
    }

    static void SetFrameFlag(PlayerGuildData member, int frame)
    {
        // Fills the gap with false so that the index below exists: a list holding only true, given
        // frame 2, becomes true, false, true. The frame must not be negative.
        while (member.hasFrameList.Count <= frame)
            member.hasFrameList.Add(false);
        member.hasFrameList[frame] = true;
    }

    /// <summary>Records a purchase in the guild's history as the server did, dated at the start of today.</summary>
    public void AddItemHistoryPurchasedForClient(int option, int idPack, string nameBadge, int count)
    {
        if (guildSpark is not { } guild)
            return;

        // The local calendar day is stamped as if it were UTC midnight. ParseMilisecondToDate
        // counts from the epoch without a time zone, so it gets the same day back.
        var today = new DateTimeOffset(Time.LocalNow.Date, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // Coin and glory packs arrive already reduced by 2, quest packs do not, which is why their
        // parity test is reversed: coin pack 1 gives type 5, while quest pack 3 gives 2 and pack 4
        // gives 5. A badge is priced once, whatever the count.
        var (type, name, price, currency) = (GuildShopOption)option switch
        {
            GuildShopOption.AvatarFrame => (idPack, Config.listFrame.ElementAtOrDefault(2 * idPack) ?? "",
                count * Config.framePriceList.ElementAtOrDefault(idPack), GuildGems),
            GuildShopOption.Badge => (idPack, nameBadge, Config.badgePriceList.ElementAtOrDefault(idPack), GuildGems),
            GuildShopOption.CoinBoost => (idPack % 2 == 1 ? 5 : 2, "",
                count * (Catalogue.coinBoostList.ElementAtOrDefault(idPack)?.gemPrice ?? 0), GuildGems),
            GuildShopOption.QuestBoost => (idPack % 2 == 1 ? 2 : 5, "",
                count * (Catalogue.questBoostList.ElementAtOrDefault(idPack - 2)?.coinPrice ?? 0), GuildGold),
            _ => (idPack % 2 == 1 ? 5 : 2, "",
                count * (Catalogue.gloryBoostList.ElementAtOrDefault(idPack)?.gemPrice ?? 0), GuildGems),
        };
        guild.listHistoryPurchased ??= [];
        guild.listHistoryPurchased.Add(new HistoryPurchased
        {
            idItem = option,
            type = type,
            date = $"{today}",
            name = name,
            price = price,
            typePrice = currency,
        });
    }

    /// <summary>The guild's history of purchases, as its information brings it.</summary>
    public void TakePurchaseHistory(List<HistoryPurchased>? history) => listHistoryPurchased = history ?? [];

    /// <summary>The shop item that the player pressed last.</summary>
    public void PressShopItem(int id) => idButtonPressed = id;

    /// <summary>
    /// Text that is not a whole number counts as 0 and shows the epoch's day.
    /// </summary>
    public string ParseMilisecondToDate(string milisecond) =>
        Durations.ShortDate(DateTime.UnixEpoch.AddMilliseconds(long.TryParse(milisecond, out var time) ? time : 0));

    /// <summary>The name of a mail's item, in the player's language.</summary>
    public string GetNameItem(MailBoxClient mail) => GetNameItemLocalization(mail.title);

    public string GetNameItem(ItemGuildPush item) => item.type switch
    {
        ItemGuildPush.Boost => GetNameItemBoost(item),
        ItemGuildPush.Badge => "Badge new ",
        _ => "NONAME ",
    };

    /// <summary>
    /// idPack picks the kind of boost and id its strength. Quest boosts start one higher than the
    /// others: id 1 is x2 for a quest but x5 for coins or glory.
    /// </summary>
    public string GetNameItemBoost(ItemGuildPush item) => item.idPack switch
    {
        2 => "Coin Boost " + (item.id != 0 ? "x5 " : "x2 "),
        3 => "Quest Boost " + (item.id > 1 ? "x5 " : "x2 "),
        4 => "Glory Boost " + (item.id != 0 ? "x5 " : "x2 "),
        _ => "NONAME",
    };

    /// <summary>
    /// Every option but the coin boost gets the glory list, so call it only for those two.
    /// </summary>
    List<ItemGuild> BoostPacks(int option) =>
        option == (int)GuildShopOption.CoinBoost ? Catalogue.coinBoostList : Catalogue.gloryBoostList;
}
