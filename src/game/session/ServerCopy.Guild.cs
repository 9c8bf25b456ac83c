namespace Durnax.Game.Session;

// The guild, its members, the vault and the member's purse.
public static partial class ServerCopy
{
    static GuildGameSpark? Guilds => GuildGameSpark.instance;

    /// <summary>The own guild's members, in the server's order.</summary>
    public static void TakeMembers(List<PlayerGuildData> members)
    {
        if (Guilds is not { } guilds)
            return;

        guilds.ReplaceMembers(members);
        Post(Changed.Members);
    }

    /// <summary>The answer to the player's own gift: the wallet, what the player has given today and all told, the vault.</summary>
    public static void TakeDonation(ScriptData answer)
    {
        var user = User;
        user.dailyDonateCoin = answer.GetInt(GuildTotals.DailyCoins) ?? user.dailyDonateCoin;
        user.dailyDonateGem = answer.GetInt(GuildTotals.DailyGems) ?? user.dailyDonateGem;
        user.totalDonateCoin = answer.GetInt(GuildTotals.DonatedCoins) ?? user.totalDonateCoin;
        user.totalDonateGem = answer.GetInt(GuildTotals.DonatedGems) ?? user.totalDonateGem;
        TakeWallet(answer);
        TakeGiven(user.userID, answer);
        TakeVault(answer);
    }

    /// <summary>
    /// Another member's gift as the notice tells it: the vault, and what that member has given all told. False when
    /// the giver has no row here yet, whose row only the member list can bring.
    /// </summary>
    public static bool TakeDonation(string giver, ScriptData notice)
    {
        var isListed = TakeGiven(giver, notice);
        TakeVault(notice);
        return isListed;
    }

    /// <summary>The vault's gold and gems.</summary>
    public static void TakeVault(ScriptData answer)
    {
        if (Guilds?.guildSpark is not { } guild)
            return;

        guild.gold = answer.GetInt(GuildTotals.Gold) ?? guild.gold;
        guild.gem = answer.GetInt(GuildTotals.Gems) ?? guild.gem;
        Post(Changed.Guild);
    }

    /// <summary>
    /// What a purchase changed: the buyer's wallet, boosts and frames, and the guild's vault, badges, history and
    /// members.
    /// </summary>
    public static void TakePurchase(ScriptData answer)
    {
        TakeWallet(answer);
        TakeBelongings(answer);
        if (Guilds is not { } guilds)
            return;

        if (guilds.guildSpark is { } guild && GuildGameSpark.ReadList<HistoryPurchased>(answer, GuildTotals.History) is { } history)
        {
            guild.listHistoryPurchased = history;
            guilds.TakePurchaseHistory(history);
        }

        if (answer.GetStringList(GuildTotals.Badges) is { } badges)
            guilds.TakeBadges(badges);
        if (GuildGameSpark.ReadList<PlayerGuildData>(answer, GuildTotals.Members) is { } members)
            TakeMembers(members);
        TakeVault(answer);
    }

    /// <summary>The boosts and frames that the player owns.</summary>
    public static void TakeBelongings(ScriptData answer)
    {
        var user = User;
        user.listCoinBoost = GuildGameSpark.ReadList<ItemBoostGuild>(answer, GuildTotals.CoinBoosts) ?? user.listCoinBoost;
        user.listQuestBoost = GuildGameSpark.ReadList<ItemBoostGuild>(answer, GuildTotals.QuestBoosts) ?? user.listQuestBoost;
        user.listGloryBoost = GuildGameSpark.ReadList<ItemBoostGuild>(answer, GuildTotals.GloryBoosts) ?? user.listGloryBoost;
        user.freeCoinBoost = answer.GetInt(GuildTotals.FreeQuestBoost) ?? user.freeCoinBoost;
        user.listFrame = answer.GetStringList(GuildTotals.Frames) ?? user.listFrame;
        Post(Changed.Player);
    }

    /// <summary>A member's gifts to the vault, all told, on the member's row.</summary>
    static bool TakeGiven(string memberId, ScriptData totals)
    {
        if (Guilds?.listPlayerInGuild.Find(member => member.UserId == memberId) is not { } row)
            return false;

        row.totalDonateCoin = totals.GetInt(GuildTotals.DonatedCoins) ?? row.totalDonateCoin;
        row.totalDonateGem = totals.GetInt(GuildTotals.DonatedGems) ?? row.totalDonateGem;
        Post(Changed.Members);
        return true;
    }
}
