/*
 * Turns guild actions into "v2" events, adding the player's battle or level bracket, country or
 * segment where the action calls for it. The brackets are worked out from PlayerFacts.User at the
 * moment of the call. Each event leaves through the private Send, which passes it on to
 * CustomEventLog inside Failsafe.Report.
 */
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Analytics;

/// <summary>Reports guild actions that the backend has confirmed.</summary>
public static class TrackGuildEvent
{
    const int GemDonation = 2;

    /// <summary>
    /// These cut-offs are separate from those of TrackEventTank, so the two classes can put one
    /// player in different brackets: battle 6 is "Battle 1 to 10" here and "Battle 6 to 10" there.
    /// </summary>
    static string BattleBracket => User.battle switch
    {
        <= 10 => "Battle 1 to 10",
        <= 50 => "Battle 11 to 50",
        <= 100 => "Battle 51 to 100",
        <= 200 => "Battle 101 to 200",
        <= 500 => "Battle 200 to 500",
        _ => "Battle Over 500",
    };

    static string LevelBracket => User.Level switch
    {
        <= 5 => "From 3 to 5",
        <= 12 => "From 6 to 12",
        <= 20 => "From 12 to 20",
        _ => "Over 20",
    };

    public static void TrackNewGuildCreate(string location, int type, int trophyRequire) => Send("New guild v2",
        ("Level", LevelBracket), Country, ("Guild Area", location), Segment,
        ("Guild Type", type switch { 0 => "Open", 1 => "Invite Only", _ => "Closed" }),
        ("Min Member Trophy", TrophyBracket(trophyRequire)));

    public static void TrackJoinGuild() => Send("Join guild v2", ("Battle Number", BattleBracket), Country, Segment);

    public static void TrackLeaveGuild() => Send("Leave guild v2", ("Leave Guild", "success"));

    public static void TrackBuyBoots(int idOption, int idPack)
    {
        // Casting a number that the enum lacks does not throw; it falls through to the last arm
        // below and gives an empty item.
        var option = (GuildShopOption)idOption;
        var item = option switch
        {
            GuildShopOption.AvatarFrame => "Avatar frame",
            GuildShopOption.Badge =>
                idPack switch { 0 => "Flag country", 1 => "Icon country", 2 => "Power icon", _ => "Random Icon" },
            GuildShopOption.CoinBoost => "Coin boost",
            GuildShopOption.QuestBoost => "Quest boost",
            GuildShopOption.GloryBoost => "Glory boost",
            _ => "",
        };
        // The payer decides the attribute's name: "Admin Purchase" when the guild pays, otherwise
        // "Member Purchase". An option without an item name gets no role either.
        var role = GuildPurchase.IsPaidByGuild(option, idPack) ? "Admin" : "Member";
        Send("Buy guild boosts v2", ($"{(item == "" ? "" : role)} Purchase", item));
    }

    public static void TrackUpgradeGuild(int level) => Send("Upgrade guild v2", ("Level guild", Measures.Grouped(level)));

    /// <summary>
    /// Type 2 sends the segment under the gem name; any other number counts as a coin donation and
    /// sends the battle bracket.
    /// </summary>
    public static void TrackGuildDonate(int type) =>
        Send("Guild donation v2",
            type == GemDonation ? Segment.As("Gem donation_battle") : ("Coin donation_battle", BattleBracket));

    public static void TrackGuildRivalry(int level) =>
        Send("Buy guild rivalry v2", ("Buy rivalry tickets", Measures.Grouped(level)));

    public static void TrackGuildOpenGloryBox() => Send("Open guild glory box v2", ("Battle number", BattleBracket));

    public static void TrackGuildClaimTicketQuest(int boardId, string questType) =>
        Send("Guild Ticket Claim v2", ("Board quest", Measures.Grouped(boardId)), ("Quest type", questType), Country);

    public static void TrackGuildCompleteBoard(int boardId) =>
        Send("Guild Completed Board Ticket Claim v2", ("Board quest", Measures.Grouped(boardId)));

    public static void TrackBoostUserUse(int idOption) => Send("Guild boost use v2", ("Boost Type", BoostName(idOption)));

    public static void TrackSpinGuild(string rewardType, int idPack) =>
        Send("Guild Spin v2", ("Reward Type", rewardType), ("Pack Type", Measures.Grouped(idPack)));

    /// <summary>
    /// Hides the imported Send of the same name, so the methods above need no guard of their own.
    /// Their attributes are built before this runs; only the sending itself happens inside
    /// Failsafe.Report.
    /// </summary>
    static void Send(string eventName, params EventParameter[] attributes) =>
        Failsafe.Report(() => CustomEventLog.Send(eventName, attributes));

    /// <summary>
    /// Options that are not boosts, such as a badge, end in the last arm together with unknown
    /// numbers.
    /// </summary>
    static string BoostName(int idOption) => (GuildShopOption)idOption switch
    {
        GuildShopOption.CoinBoost => "Coin Boost",
        GuildShopOption.QuestBoost => "Quest Boost",
        GuildShopOption.GloryBoost => "Glory Boost",
        _ => "Don't Know",
    };

    static string TrophyBracket(int trophies) => trophies switch
    {
        <= 1000 => "From 0 to 1000",
        <= 3000 => "from 1001 to 3000",
        _ => "from 3001 to 10000",
    };
}
