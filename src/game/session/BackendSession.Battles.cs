namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    /// <summary>A key or energy gift picked up in a match; the menu shows the count.</summary>
    public void AddSceneGift() => giftSceneCount++;

    public void ForgetSceneGifts() => giftSceneCount = 0;

    /// <summary>The place of the battle just ended, by which the menu decides whether to ask for a rating.</summary>
    public void RememberBattlePosition(byte place) => lastBattlePosition = place;

    /// <summary>The bonus that the coming battle's rewards take; none outside the random modes.</summary>
    public void TakeBonusItem(BonusItem? bonus) => currentBonusItem = bonus;

    /// <summary>The server time at which the tank bonus ends.</summary>
    public void TakeBonusEnd(long targetTime) => bonusTimeLeft = targetTime;

    /// <summary>The level-up gems not yet handed out, once: the stored figure is cleared.</summary>
    public int? TakeLevelUpGems() => TakeBonus(gemBonus, PrefsKeys.levelUpGem, () => gemBonus = NoBonus);

    /// <summary>The level-up coins not yet handed out, once: the stored figure is cleared.</summary>
    public int? TakeLevelUpCoins() => TakeBonus(coinBonus, PrefsKeys.levelUpCoin, () => coinBonus = NoBonus);

    static int? TakeBonus(int pending, string key, Action clear)
    {
        if (pending == NoBonus)
            return null;

        clear();
        Prefs.SetInt(key, NoBonus);
        return pending;
    }
}
