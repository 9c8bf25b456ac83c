using Durnax.Rules;

namespace Durnax.Game.Guild;

// The guild's level and funds, the vault, and the boosts that members own and switch on.
public sealed partial class GuildService
{
    /// <summary>Gems a member may give the vault in a day.</summary>
    public const int DailyGemDonation = GuildRules.DailyGemDonation;

    /// <summary>Guild tickets that one spin of the wheel takes.</summary>
    public const int TicketsPerSpin = GuildRules.TicketsPerSpin;

    /// <summary>The battle's coin boost, written by the result screen.</summary>
    public int coinEndBattle { get; private set; }

    static PopupController? Popups => PopupController.instance;

    /// <summary>Asks the server to raise the guild a level; the joined-guild screen offers it only when it can be paid.</summary>
    public void UpgradeLevelGuild()
    {
        if (playerGuild is not { } guild)
            return;

        SendAndWait(GuildEventCodes.UpgradeGuild, new GuildIdRequest(guild.id).ToScriptData(), OnError.Log, answer =>
        {
            var upgrade = answer.Read<GuildUpgradeAnswer>();
            if (upgrade.Verdict.Failed ?? false)
            {
                Log.Info("The guild upgrade was refused");
                return;
            }

            ApplyUpgrade(guild, upgrade);
        });
    }

    /// <summary>The upgrade's answer: the next level's figures as the server gives them, and the message of what grew.</summary>
    public void ApplyUpgrade(GuildProfile guild, GuildUpgradeAnswer answer)
    {
        var (members, allowance) = (guild.maxMember, User.maxDailyDonate);
        ServerCopy.TakeUpgrade(answer);
        if (GuildScreens.Joined is { } joined)
        {
            joined.Reset();
            joined.guildTabPopup.LoadAllPlayer();
            joined.SetupGuild(guild);
        }

        Popups?.upgradeMessage.SetupUpgradeMessage(guild.maxMember - members, User.maxDailyDonate - allowance);
        TrackGuildEvent.TrackUpgradeGuild(guild.level);
        AnalyticsLog.Current.TrackEventGuildUpgrade(guild);
    }

    /// <summary>Gives the vault coins or gems, one currency at a time, within the day's allowance.</summary>
    public void RequestDonate(int coin, int gem)
    {
        var user = User;
        VaultCurrency currency;
        if (gem == 0 && coin >= 1 && user.coin >= coin)
        {
            if (!GuildRules.FitsAllowance(user.dailyDonateCoin, coin, user.maxDailyDonate))
            {
                Popups?.messageBlack.Show(LocalizationText.GetText("vaultCoinDonateLimit"));
                return;
            }

            currency = VaultCurrency.Coins;
        }
        else if (coin == 0 && gem >= 1 && user.gem >= gem)
        {
            if (!GuildRules.FitsAllowance(user.dailyDonateGem, gem, DailyGemDonation))
            {
                Popups?.messageBlack.Show(LocalizationText.GetText("vaultCoinDonateLimit"));
                return;
            }

            currency = VaultCurrency.Gems;
        }
        else
        {
            messageScript?.Notify("reminder", LocalizationText.GetText("guildNotEnoughResource"));
            return;
        }

        var gift = new VaultDonation(coin + gem, currency, playerGuild?.id ?? "");
        SendAndWait(GuildEventCodes.Vault, gift.ToScriptData(), OnError.Log, data =>
        {
            var answer = data.Read<VaultDonationAnswer>();
            if (answer.Verdict.Done == true)
                OnDonated(coin, gem, currency, answer);
            else
                messageScript?.Notify("reminder", LocalizationText.GetText("vaultGiftRefused"));
        });
    }

    /// <summary>The server took the gift: its answer carries the totals, which the screens show once copied.</summary>
    void OnDonated(int coin, int gem, VaultCurrency currency, VaultDonationAnswer answer)
    {
        TrackGuildEvent.TrackGuildDonate((int)currency);
        if (playerGuild is { } guild)
            AnalyticsLog.Current.TrackEventGuildDonation(guild, coin + gem, currency == VaultCurrency.Coins ? "Coins" : "Gems");
        if (gem > 0)
            AnalyticsLog.Current.TrackGemChangeEvent("Donate_gem", -gem);
        if (coin > 0)
            AnalyticsLog.Current.TrackCoinChangeEvent("Donate_Vault", -coin);
        ServerCopy.TakeDonation(answer);
        if (GuildScreens.IsVaultShown)
            GuildScreens.Vault?.SetupVault();
        IGuildMenu.Found?.CatchUpCounters();
    }

    /// <summary>A match's glory, for the player, the guild and its week, as the server counts them.</summary>
    public void PushGloryToServer(int amount) =>
        Send(GuildEventCodes.GloryGuild, new GuildGloryReport(amount).ToScriptData(), OnError.Log, answer =>
        {
            if (answer.Read<GuildGloryAnswer>() is { Verdict.Done: true } glory)
                ServerCopy.TakeGlory(glory);
        });

    /// <summary>A match's guild coins; only a coin boost earns any.</summary>
    public void ChangeGuildValue(int guildGem, int guildCoin)
    {
        var attributes = new GuildMatchFunds(guildCoin, guildGem).ToScriptData();
        Send(GuildEventCodes.ChangeGuildResult, attributes, OnError.Log, answer =>
        {
            if (GuildVerdict.IsDone(answer))
                ServerCopy.TakeVault(answer);
        });
    }

    /// <summary>
    /// Asks for one of the guild's funds ("GOLD" or "GEM"); the answer sets it to the figure that the server keeps.
    /// </summary>
    public void PushGuildValue(string type, int amount) =>
        Send(GuildEventCodes.ChangeValueGuild, new GuildFundQuery(type, amount).ToScriptData(), OnError.Log, answer =>
        {
            if (answer.Read<GuildFundAnswer>() is { Verdict.Done: true } fund && type is GuildFunds.Gold or GuildFunds.Gem)
                ServerCopy.TakeFund(type, fund.Of(type) ?? 0);
        });

    /// <summary>Tells the server that a match took one use of the active boost; it answers with the boosts left and what is on.</summary>
    public void ChangeGuildBoosts(int idOption, int idPack) =>
        Send(GuildEventCodes.ChangeGuildBoosts, new GuildItemChoice(idOption, idPack).ToScriptData(), OnError.Log, answer =>
        {
            if (!GuildVerdict.IsDone(answer))
                return;

            ServerCopy.TakeBelongings(answer);
            ServerCopy.TakeActiveItems(answer);
        });

    /// <summary>The battle's coin boost, as the result screen counts it.</summary>
    public void TakeBattleCoinBoost(int coins) => coinEndBattle = coins;

    /// <summary>
    /// Switches a boost on (or off with pack -2), or for option 0 an avatar frame. The answer says what is on, a
    /// refusal leaves the copy as it was, and the menu's portrait shows the copy again either way.
    /// </summary>
    public void ActiveBooster(int option, int idPack)
    {
        var attributes = new GuildItemSwitch(new GuildItemChoice(option, idPack)).ToScriptData();
        var inMenu = IGuildMenu.Found is not null;
        if (inMenu)
            ShowLoading(true);
        Backend.Send(GuildEventCodes.ActiveBooster, attributes, response =>
        {
            // Every answer takes the overlay down, a refusal too, so that the menu never stays blocked.
            if (inMenu)
                ShowLoading(false);
            if (!Failed(GuildEventCodes.ActiveBooster, response, OnError.Log) && GuildVerdict.IsDone(response.ScriptData))
                ServerCopy.TakeActiveItems(response.ScriptData);
            if (option == (int)GuildShopOption.AvatarFrame)
                GuildScreens.ShowAvatarFrame(User.frameActivated, User.vip);
        });
    }
}
