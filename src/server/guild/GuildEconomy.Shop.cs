using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using static Durnax.Server.Guild.GuildAnswers;

namespace Durnax.Server.Guild;

/// <summary>The guild shop's purchases, the boosts that members switch on and use, and the delivery of what was mailed.</summary>
public sealed partial class GuildEconomy
{
    /// <summary>
    /// A purchase. The player's own boosts cost the player's gems; frames, badges and the members' packs cost the
    /// guild's funds, which only the leader and co-leaders spend. What members receive comes by mail.
    /// </summary>
    [Handles(GuildEventCodes.Shop)]
    ScriptData Buy(Call call)
    {
        // Without an item it only asks for the shop, which comes with the guild's information: nothing to do.
        if (GuildShopVisit.IsVisit(call.Attributes))
            return Own(call) is null ? Refused : Succeeded;

        var option = call.Int(GuildItemChoice.OptionKey, min: GuildShop.Frame, max: GuildShop.GloryBoost);
        var pack = call.Int(GuildItemChoice.PackKey, min: 0);
        var amount = Math.Clamp(call.Attributes.GetInt(GuildShopPurchase.AmountKey) ?? 1, 1, MostPacks);
        var player = call.Player;
        if (Own(call) is not { } guild)
            return Refused;

        var purse = Purses.Of(player.Id);
        var isOwn = option is GuildShop.CoinBoost or GuildShop.GloryBoost
            ? pack <= 1
            : option == GuildShop.QuestBoost && pack <= 2;
        if (isOwn)
            return BuyOwn(player, purse, option, pack, amount) ? Succeeded.With(Holdings(player, guild)) : Refused;

        if (Store.MembershipOf(player.Id) is not { Role: not GuildRole.Member })
            return Refused;

        var receivers = Receivers(call, guild);
        if (option != GuildShop.Badge && receivers.Count == 0)
            return Refused;

        var bought = option switch
        {
            GuildShop.Frame => BuyFrame(guild, pack, receivers, player),
            GuildShop.Badge => BuyBadge(guild, pack, call.LooseText(GuildShopPurchase.NameKey), player),
            _ => BuyForMembers(guild, option, pack, receivers, player),
        };
        if (!bought)
            return Refused;

        if (guild.History.Count > KeptHistory)
            guild.History.RemoveRange(0, guild.History.Count - KeptHistory);
        Store.Save(guild);
        return Succeeded.With(Holdings(player, guild));
    }

    /// <summary>Switches a boost or a frame on or off; only what the member owns can be switched on.</summary>
    [Handles(GuildEventCodes.ActiveBooster)]
    ScriptData Activate(Call call)
    {
        var option = call.Int(GuildItemChoice.OptionKey, min: GuildShop.NoBoost, max: GuildShop.GloryBoost);
        var pack = call.Int(GuildItemChoice.PackKey, min: ResetBoost);
        if (Own(call) is null)
            return Refused;

        var purse = Purses.Of(call.PlayerId);
        if (option == GuildShop.Frame)
        {
            // Frames show by their numbers, which start at 1; anything lower switches the frame off.
            var isOn = pack >= FirstFrame;
            if (isOn && !purse.Frames.Exists(frame => Shop.FrameNumber(frame) == pack))
                return Refused;
            purse.FrameActivated = isOn ? pack : PlayerViews.NoFrame;
            call.Player.FrameActivated = purse.FrameActivated;
            Get<Guilds>().TellRow(new MemberRowChange(call.PlayerId, Frame: purse.FrameActivated));
        }
        else if (option == GuildShop.NoBoost || pack < 0)
        {
            (purse.ActiveOption, purse.ActivePack) = (GuildShop.NoBoost, GuildShop.NoBoost);
        }
        else if (option != GuildShop.Badge && purse.BoostsOf(option)!.Exists(entry => entry.Id == pack && entry.Amount > 0))
        {
            (purse.ActiveOption, purse.ActivePack) = (option, pack);
        }
        else
        {
            return Refused;
        }

        Purses.Save(call.PlayerId, purse);
        return Succeeded.With(ActiveItems(purse));
    }

    /// <summary>The boost and the frame that are on, which the game shows as they are here.</summary>
    static ScriptData ActiveItems(GuildPurse purse) =>
        new ActiveGuildItems(new GuildItemChoice(purse.ActiveOption, purse.ActivePack), purse.FrameActivated).ToScriptData();

    /// <summary>
    /// A match used the active boost: it loses one use, and at none it is off. A match takes one use at most, and
    /// has taken it already if one of its reports was multiplied. The answer gives the boosts left and what is on.
    /// </summary>
    [Handles(GuildEventCodes.ChangeGuildBoosts)]
    ScriptData UseBoost(Call call)
    {
        var purse = Purses.Of(call.PlayerId);
        if (Matches.Reportable(call.PlayerId, purse) is not { } match)
            return Refused;
        if (match.BoostOption == GuildShop.NoBoost
            && (purse.ActiveBoost() is null || call.Attributes.Read<GuildItemChoice>().Option != purse.ActiveOption))
            return Refused;

        GuildMatches.Spend(purse, match);
        Purses.Save(call.PlayerId, purse);
        return Succeeded.With(Belongings(purse)).With(ActiveItems(purse));
    }

    /// <summary>Gives a member what a mail of the shop carried, once: the mail is marked read first.</summary>
    public void Deliver(string playerId, GuildMailItem item)
    {
        var purse = Purses.Of(playerId);
        var (id, kind) = (item.Pack ?? -1, item.Option ?? -1);
        switch (kind)
        {
            case GuildShop.Frame when id >= 0 && !purse.Frames.Contains(id):
                purse.Frames.Add(id);
                break;
            case GuildShop.CoinBoost or GuildShop.GloryBoost when id >= 0:
                purse.AddBoost(kind, id % 2, 1);
                break;
            case GuildShop.QuestBoost when id >= 3:
                purse.AddBoost(kind, id % 2 == 0 ? 1 : 0, 1);
                break;
            default:
                return;
        }

        Purses.Save(playerId, purse);
    }

    bool BuyOwn(PlayerRecord player, GuildPurse purse, int option, int pack, int amount)
    {
        if (option == GuildShop.QuestBoost && pack == 0)
        {
            if (purse.FreeQuestBoostDay == Now / Duration.Day)
                return false;
            purse.FreeQuestBoostDay = Now / Duration.Day;
            purse.AddBoost(option, 0, 1);
            Purses.Save(player.Id, purse);
            return true;
        }

        if (Shop.BoostPrice(option, pack) is not { Gems: var gems } || player.Gems < (long)gems * amount)
            return false;

        player.Give(gems: -gems * amount);
        purse.AddBoost(option, option == GuildShop.QuestBoost ? pack - 1 : pack, amount);
        Purses.Save(player.Id, purse);
        return true;
    }

    /// <summary>
    /// A frame for the members that lack it; those who own it already are neither mailed nor paid for. The buyer's own
    /// is the buyer's at once, as the game, which drops a frame's mail from oneself, shows it.
    /// </summary>
    bool BuyFrame(GuildRecord guild, int frame, List<string> receivers, PlayerRecord buyer)
    {
        var lacking = receivers.Where(receiver => !Purses.Of(receiver).Frames.Contains(frame)).ToList();
        if (Shop.FramePrice(frame) is not { } price || lacking.Count == 0 || guild.Gem < price * lacking.Count)
            return false;

        guild.Gem -= price * lacking.Count;
        Record(guild, GuildShop.Frame, frame, Shop.FrameName(frame), price * lacking.Count, GuildGems, buyer);
        foreach (var receiver in lacking.Where(receiver => receiver != buyer.Id))
            Mail.Write(receiver, GuildMailTitles.Frame, "", Item(GuildShop.Frame, frame, GuildItemKinds.Frame), buyer.Name, buyer.Id);
        if (lacking.Contains(buyer.Id))
            Deliver(buyer.Id, Item(GuildShop.Frame, frame, GuildItemKinds.Frame));
        return true;
    }

    bool BuyBadge(GuildRecord guild, int index, string name, PlayerRecord buyer)
    {
        // The price goes by what the badge is, whatever kind the game names.
        if (Shop.BadgePrice(index) is not { } price || guild.Gem < price || Shop.BadgeKind(name, guild.Location) != index
            || guild.Badges.Contains(name))
            return false;

        guild.Gem -= price;
        guild.Badges.Add(name);
        Record(guild, GuildShop.Badge, index, name, price, GuildGems, buyer);
        return true;
    }

    /// <summary>Coin and glory packs 2 and 3 stand for 0 and 1, in guild gems; quest packs 3 and 4 for 1 and 2, in gold.</summary>
    bool BuyForMembers(GuildRecord guild, int option, int pack, List<string> receivers, PlayerRecord buyer)
    {
        var isQuest = option == GuildShop.QuestBoost;
        if ((isQuest ? pack is not (3 or 4) : pack is not (2 or 3)) || Shop.BoostPrice(option, pack - 2) is not var (coins, gems))
            return false;

        var price = (isQuest ? coins : gems) * receivers.Count;
        if ((isQuest ? guild.Gold : guild.Gem) < price)
            return false;

        if (isQuest)
            guild.Gold -= price;
        else
            guild.Gem -= price;
        var factor = isQuest ? (pack % 2 == 1 ? 2 : 5) : (pack % 2 == 1 ? 5 : 2);
        Record(guild, option, factor, "", price, isQuest ? GuildGold : GuildGems, buyer);
        var title = option switch { GuildShop.CoinBoost => GuildMailTitles.CoinBoost, GuildShop.QuestBoost => GuildMailTitles.QuestBoost, _ => GuildMailTitles.GloryBoost };
        foreach (var receiver in receivers)
            Mail.Write(receiver, title, "", Item(option, pack, GuildItemKinds.Boost), buyer.Name, buyer.Id);
        return true;
    }

    /// <summary>The members that a purchase names, each once; no one outside the guild.</summary>
    List<string> Receivers(Call call, GuildRecord guild)
    {
        var members = Store.Members(guild.Id).Select(member => member.PlayerId).ToHashSet();
        return [.. (GuildShopPurchase.MailIn(call.Attributes).Receivers ?? []).Distinct().Where(members.Contains)];
    }

    static GuildMailItem Item(int option, int pack, string type) => new(pack, option, type, 1);

    void Record(GuildRecord guild, int option, int type, string name, int price, string currency, PlayerRecord buyer) =>
        guild.History.Add(new()
        {
            IdItem = option,
            Type = type,
            Date = $"{Now / Duration.Day * Duration.Day}",
            Name = name,
            Price = price,
            TypePrice = currency,
            Buyer = buyer.Name,
        });
}
