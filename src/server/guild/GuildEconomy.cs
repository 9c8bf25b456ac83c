using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using static Durnax.Server.Guild.GuildAnswers;

namespace Durnax.Server.Guild;

/// <summary>
/// The guild's funds and level, the vault, the shop and the members' boosts. Every figure is the server's own: the
/// game sends what the player chose, and the server checks the rights, the prices and the limits.
/// </summary>
public sealed partial class GuildEconomy : Feature
{
    /// <summary>Guild coins that a match earns before its boost; the game reports its own count, at most this.</summary>
    public const int MostMatchCoins = 1_000;

    /// <summary>Glory that one match may bring: the most a win earns, under the x5 boost, with a skin's bonus.</summary>
    public const int MostMatchGlory = MostWinGlory * 5 + MostSkinGlory;

    const int MostWinGlory = 3;

    /// <summary>What the skin that adds glory adds to a match.</summary>
    const int MostSkinGlory = 1;

    const int MostPacks = 99;
    const int GloryBoxSkins = 2;
    const int GloryBoxCards = 3;

    const int KeptHistory = 50;
    const int ResetBoost = -2;
    const string GuildGold = GuildPurchaseCurrencies.Gold;
    const string GuildGems = GuildPurchaseCurrencies.Gems;
    const int FirstFrame = 1;

    GuildStore Store => Get<GuildStore>();

    GuildPurses Purses => Get<GuildPurses>();

    GuildShop Shop => Get<GuildShop>();

    GuildMatches Matches => Get<GuildMatches>();

    Mailbox Mail => Get<Mailbox>();

    /// <summary>
    /// Starts a new week of glory once its reset time has passed, and mails the boxes that the week earned but that
    /// were not opened. True when the guild changed.
    /// </summary>
    public bool Settle(GuildRecord guild)
    {
        if (guild.TimeReset > Now)
            return false;

        if (guild.WeekGlory >= GuildLevels.WeeklyGlory(guild.Level))
            MailUnopenedBoxes(guild);
        guild.WeekGlory = 0;
        guild.TimeReset = NextWeekFrom(Now);
        return true;
    }

    /// <summary>A box earned in a week that ended is not lost: it waits in the member's mailbox, to be opened once.</summary>
    void MailUnopenedBoxes(GuildRecord guild)
    {
        foreach (var member in Store.Members(guild.Id))
        {
            var purse = Purses.Of(member.PlayerId);
            var isEarned = purse.Week == guild.TimeReset && purse.WeekGlory >= GuildLevels.MemberWeeklyGlory(guild.Level);
            if (!isEarned || purse.RewardedGloryBox || purse.MailedGloryBox)
                continue;

            purse.MailedGloryBox = true;
            Purses.Save(member.PlayerId, purse);
            Mail.Write(member.PlayerId, GuildMailTitles.GloryBox);
        }
    }

    /// <summary>Monday 00:00 UTC after <paramref name="time"/>.</summary>
    public static long NextWeekFrom(long time)
    {
        // 1970-01-01 was a Thursday, so the first Monday came 4 days later.
        const long MondayOffset = 4 * Duration.Day;
        const long Week = 7 * Duration.Day;
        return ((time - MondayOffset) / Week + 1) * Week + MondayOffset;
    }

    /// <summary>The member's own figures of the set-up answer.</summary>
    public void AddSetup(ScriptData answer, string playerId, GuildRecord guild)
    {
        // A week that ended since the guild was last asked for ends first, so that its glory is not shown as this week's.
        if (Settle(guild))
            Store.Save(guild);
        var purse = Purses.Of(playerId);
        purse.SettleWeek(guild.TimeReset);
        answer.With(new MemberGuildFigures(
            Today: new(purse.DailyCoins, purse.DailyGems),
            DailyCoinAllowance: GuildLevels.DailyCoins(guild.Level),
            Given: Given(purse),
            Tickets: purse.Tickets,
            Glory: purse.Glory,
            GuildGloryToNextLevel: GuildLevels.GloryNeeded(guild.Level),
            WeekGlory: purse.WeekGlory,
            WeeklyGloryTarget: GuildLevels.MemberWeeklyGlory(guild.Level),
            RewardedGloryBox: purse.RewardedGloryBox,

            // What is left of the guild's week, which the rivalry's standings count down.
            WeekTimeLeft: NextWeekFrom(Now) - Now,
            GuildMemberLimit: GuildLevels.MemberLimit(guild.Level),
            Wheel: Get<GuildWheel>().View(purse)));
        answer.With(Belongings(purse)).With(ActiveItems(purse));
        Purses.Save(playerId, purse);
    }

    /// <summary>A member's row figures that the economy keeps.</summary>
    public GuildMemberRow WithPurse(GuildMemberRow row, string playerId)
    {
        var purse = Purses.Of(playerId);
        return row with
        {
            Given = Given(purse),
            Frame = purse.FrameActivated,
            OwnedFrames = [.. Enumerable.Range(0, Shop.FrameCount).Select(purse.Frames.Contains)],
            Glory = purse.Glory,
        };
    }

    /// <summary>
    /// A match's glory, for the member, the guild and its week: once a match that the member was in, within what the
    /// match's glory boost, if any, makes of a win.
    /// </summary>
    [Handles(GuildEventCodes.GloryGuild)]
    ScriptData Glory(Call call)
    {
        var amount = call.Int(GuildGloryReport.AmountKey, min: 0, max: MostMatchGlory);
        var purse = Purses.Of(call.PlayerId);
        if (Own(call) is not { } guild || Matches.Reportable(call.PlayerId, purse) is not { Glory: false } match)
            return Refused;

        // A refusal saves nothing, so the boost keeps the use that the factor took.
        if (amount > MostWinGlory * GuildMatches.Factor(purse, match, GuildShop.GloryBoost) + MostSkinGlory)
            return Refused;

        match.Glory = true;
        purse.SettleWeek(guild.TimeReset);
        purse.Glory = purse.Glory.Plus(amount);
        purse.WeekGlory = purse.WeekGlory.Plus(amount);
        guild.Glory = guild.Glory.Plus(amount);
        guild.WeekGlory = guild.WeekGlory.Plus(amount);
        Purses.Save(call.PlayerId, purse);
        Store.Save(guild);
        // The player's own figures come with the answer; the other members' open pages follow the notice.
        Get<Guilds>().TellRow(new MemberRowChange(
            call.PlayerId, Glory: purse.Glory, GuildGlory: guild.Glory, GuildWeekGlory: guild.WeekGlory));
        return new GuildGloryAnswer(new(true), purse.Glory, purse.WeekGlory, guild.Glory, guild.WeekGlory).ToScriptData();
    }

    /// <summary>The leader and co-leaders raise the guild a level with vault coins, once it has the glory.</summary>
    [Handles(GuildEventCodes.UpgradeGuild)]
    ScriptData Upgrade(Call call)
    {
        if (Own(call, mustLead: true) is not { } guild || guild.Level >= GuildLevels.Top
            || guild.Gold < GuildLevels.UpgradeCost(guild.Level) || guild.Glory < GuildLevels.GloryNeeded(guild.Level))
            return GuildUpgradeAnswer.Failed.ToScriptData();

        guild.Gold -= GuildLevels.UpgradeCost(guild.Level);
        guild.Level++;
        Store.Save(guild);
        TellAll(guild.Id, new MemberNotice(GuildNoticeKinds.UpgradeGuild, call.PlayerId).ToMessage(), call.PlayerId);
        return new GuildUpgradeAnswer(
            Verdict: new(false),
            Figures: LevelFigures(guild.Level),
            MemberWeeklyGloryTarget: GuildLevels.MemberWeeklyGlory(guild.Level),
            DailyCoinAllowance: GuildLevels.DailyCoins(guild.Level),
            Level: guild.Level,
            Vault: Vault(guild)).ToScriptData();
    }

    /// <summary>Coins or gems into the vault, within the day's allowance and what the player has.</summary>
    [Handles(GuildEventCodes.Vault)]
    ScriptData Donate(Call call)
    {
        var amount = call.Int(VaultDonation.AmountKey, min: 1);
        var isGems = call.Int(VaultDonation.CurrencyKey, min: (int)VaultCurrency.Coins, max: (int)VaultCurrency.Gems) == (int)VaultCurrency.Gems;
        var player = call.Player;
        if (Own(call) is not { } guild)
            return Refused;

        var purse = Purses.Of(player.Id);
        var fits = isGems
            ? GuildRules.FitsAllowance(purse.DailyGems, amount, GuildLevels.DailyGems) && player.Gems >= amount
            : GuildRules.FitsAllowance(purse.DailyCoins, amount, GuildLevels.DailyCoins(guild.Level)) && player.Coins >= amount;
        if (!fits)
            return Refused;

        var (coins, gems) = isGems ? (0, amount) : (amount, 0);
        player.Give(coins: -coins, gems: -gems);
        guild.Gold = guild.Gold.Plus(coins);
        guild.Gem = guild.Gem.Plus(gems);
        purse.DailyCoins = purse.DailyCoins.Plus(coins);
        purse.DailyGems = purse.DailyGems.Plus(gems);
        purse.TotalCoins = purse.TotalCoins.Plus(coins);
        purse.TotalGems = purse.TotalGems.Plus(gems);
        Purses.Save(player.Id, purse);
        Store.Save(guild);
        TellAll(guild.Id, new VaultGiftNotice(coins, gems, player.Id, Vault(guild), Given(purse)).ToMessage(), player.Id);
        return new VaultDonationAnswer(new(true), Wallet(player), Vault(guild), Given(purse), new(purse.DailyCoins, purse.DailyGems))
            .ToScriptData();
    }

    /// <summary>
    /// A match's guild coins, once a match that the member was in, which only a coin boost earns, up to what the boost
    /// makes of a match. The match takes the boost's use.
    /// </summary>
    [Handles(GuildEventCodes.ChangeGuildResult)]
    ScriptData MatchCoins(Call call)
    {
        var coins = call.Int(GuildMatchFunds.CoinsKey, min: 0);
        var purse = Purses.Of(call.PlayerId);
        if (Own(call) is not { } guild || Matches.Reportable(call.PlayerId, purse) is not { Coins: false } match)
            return Refused;

        // A refusal saves nothing, so the boost keeps the use that the factor took.
        var factor = GuildMatches.Factor(purse, match, GuildShop.CoinBoost);
        if (factor == 1 || coins > MostMatchCoins * factor)
            return Refused;

        match.Coins = true;
        Purses.Save(call.PlayerId, purse);
        guild.Gold = guild.Gold.Plus(coins);
        Store.Save(guild);
        return Succeeded.With(Vault(guild));
    }

    /// <summary>
    /// The week's glory box, once a week for a member whose glory and whose guild's both reach the level's needs, or
    /// the box of an ended week from its mail: skin cards of two tanks, in the form that the box opener reads, with the
    /// colour of each.
    /// </summary>
    [Handles(GuildEventCodes.ClaimGloryBox)]
    ScriptData GloryBox(Call call)
    {
        if (Own(call) is not { } guild)
            return Refused;

        var isMail = call.Attributes.Read<GloryBoxClaim>().FromMail;
        var purse = Purses.Of(call.PlayerId);
        purse.SettleWeek(guild.TimeReset);
        var isDue = isMail
            ? purse.MailedGloryBox
            : !purse.RewardedGloryBox && purse.WeekGlory >= GuildLevels.MemberWeeklyGlory(guild.Level)
                && guild.WeekGlory >= GuildLevels.WeeklyGlory(guild.Level);
        if (!isDue)
            return Refused;

        var tanks = Content.Balance.Tanks.Where(tank => tank.ExtraSkins.Any()).ToList();
        var player = call.Player;
        List<string> pieces = [];
        List<int> colours = [];
        Dictionary<string, int> skinCards = [];
        for (var piece = 0; piece < GloryBoxSkins && tanks.Count > 0; piece++)
        {
            var tank = tanks[Random.Next(tanks.Count)];
            tanks.Remove(tank);
            var skins = tank.ExtraSkins.ToList();
            var colour = skins[Random.Next(skins.Count)];
            var skin = tank.SkinId(colour);
            skinCards[skin] = player.SkinCards[skin] = player.SkinCards.GetValueOrDefault(skin).Plus(GloryBoxCards);
            pieces.Add($"{tank.Key}%{GloryBoxCards}");
            colours.Add(colour);
        }

        if (isMail)
            purse.MailedGloryBox = false;
        else
            purse.RewardedGloryBox = true;
        Purses.Save(call.PlayerId, purse);
        return new GloryBoxAnswer(
            new(true), $"{BoxContents.Number(BoxRewardKind.SkinCards)}|{string.Join('+', pieces)}", colours, skinCards)
            .ToScriptData();
    }

    /// <summary>
    /// The game may not set the guild's funds itself: whatever amount it names, it is told the fund as kept here, and
    /// nothing changes.
    /// </summary>
    [Handles(GuildEventCodes.ChangeValueGuild)]
    ScriptData SetValue(Call call)
    {
        var type = call.LooseText(GuildFundQuery.FundKey);
        if (Own(call) is not { } guild || type is not (GuildFunds.Gold or GuildFunds.Gem))
            return Refused;

        var answer = type == GuildFunds.Gold ? new GuildFundAnswer(new(true), Gold: guild.Gold) : new GuildFundAnswer(new(true), Gems: guild.Gem);
        return answer.ToScriptData();
    }

    internal static GuildLevelFigures LevelFigures(int level) => new(
        GloryToNextLevel: GuildLevels.GloryNeeded(level),
        UpgradeCost: GuildLevels.UpgradeCost(level),
        WeeklyGloryTarget: GuildLevels.WeeklyGlory(level),
        MemberLimit: GuildLevels.MemberLimit(level));

    GuildRecord? Own(Call call, bool mustLead = false)
    {
        if (Store.MembershipOf(call.PlayerId) is not { } membership || (mustLead && membership.Role == GuildRole.Member))
            return null;

        var guild = Store.Find(membership.GuildId);
        if (guild is not null && Settle(guild))
            Store.Save(guild);
        return guild;
    }

    void TellAll(string guildId, ScriptData notice, string except)
    {
        foreach (var member in Store.Members(guildId).Where(member => member.PlayerId != except))
            Push(member.PlayerId, GuildMessageCodes.Guild, notice);
    }

    static List<OwnedBoost> Packs(List<BoostPack> packs) => [.. packs.Select(entry => new OwnedBoost(entry.Id, entry.Type, entry.Amount))];
}
