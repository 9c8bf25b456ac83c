using Durnax.Server.Backend;
using Durnax.Server.Codes;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Economy;

/// <summary>Gift codes and the premium edition's welcome gift; each can be taken once.</summary>
public sealed class Gifts : Feature
{
    const int UsedUp = 0;
    const int NoSuchCode = -1;
    const int GiftVipLevel = 10;

    /// <summary>
    /// The older code field. It keeps the panel's spacing between codes that pay and its wait after wrong guesses;
    /// the game shows every refusal of this field alike.
    /// </summary>
    [Handles(EventCodes.UseGiftCode)]
    ScriptData UseCode(Call call)
    {
        var codes = Get<GiftCodes>();
        if (codes.MustWait(call))
            return Success(UsedUp);

        var typed = call.LooseText(GiftCodeUse.CodeKey);
        var (code, gift) = Settings.GiftCodes.FirstOrDefault(entry =>
            entry.Key.Equals(typed, StringComparison.OrdinalIgnoreCase));
        if (gift is null || gift.Until?.ToUnixTimeMilliseconds() <= Now)
        {
            codes.CountWrongGuess(call);
            return Success(NoSuchCode);
        }

        var use = new { code, call.PlayerId };
        if (codes.IsTooSoon(call.Player)
            || Database.First<int>("SELECT count(*) FROM gift_code_uses WHERE code = @code", use) >= gift.MaxUses
            || Database.Execute("INSERT OR IGNORE INTO gift_code_uses VALUES (@code, @PlayerId)", use) == 0)
            return Success(UsedUp);

        codes.EndWrongGuesses(call);
        call.Player.LastGiftCodeAt = Now;
        call.Player.Give(gift.Coin, gift.Gem, gift.Exp);
        return Success().With(call.Player.WalletAsText());
    }

    /// <summary>The gift comes from the remote setting that the game also reads, never from the request.</summary>
    [Handles(EventCodes.PremiumGift)]
    ScriptData ClaimPremiumGift(Call call)
    {
        var player = call.Player;
        var gift = Content.Setting(PremiumGiftTable.SettingKey).Read<PremiumGiftTable>().For(player.Country);
        if (player.HasPremiumGift || gift is null)
            return new PremiumGiftAnswer(new(PremiumGiftAnswer.AlreadyGiven)).ToScriptData();

        var newSkills = Content.Balance.Skills
            .Where(skill => gift.Skills?.Contains(skill.Id) == true && !player.Owns(skill))
            .ToList();
        var tanks = Content.Balance.Tanks.Where(tank => gift.Tanks?.Contains(tank.Key) == true);
        foreach (var key in newSkills.Select(skill => skill.Key).Concat(tanks.Select(tank => tank.Key)))
            player.Levels.TryAdd(key, 1);

        var (coins, gems) = (gift.Coins ?? 0, gift.Gems ?? 0);
        player.Give(coins, gems);
        player.VipLevel = GiftVipLevel;
        player.VipUntil = Math.Max(player.VipUntil, Now) + (gift.VipDays ?? 0) * Duration.Day;
        player.AdsRemoved = true;
        player.HasPremiumGift = true;
        return new PremiumGiftAnswer(
            new(RefusalCode.Done),
            Get<Garage>().OwnedTanks(player),
            new PremiumGiftItems([.. newSkills.Select(skill => skill.Id)], player.VipText()),
            coins,
            gems,
            player.Figures()).ToScriptData();
    }
}
