namespace Durnax.Game.Match.Weapons;

// A bot has no reload of its own: it only waits. It starts with no triggers, and its counters outlast its deaths.
public sealed partial class ShootNormalType
{
    /// <summary>The bursts that a bot's gatling has left before it rests.</summary>
    int curBulletRoundNum;

    float ReloadSeconds => tank.childTankTypeForThisPlayer.reloadBulletTime;

    /// <summary>A gatling without rounds runs idle through its triggers, and gets new rounds with the reload.</summary>
    bool RestsGatling(SmartBot bot)
    {
        if (Pattern.Rounds is not { } rounds || curBulletRoundNum >= 1 || !IsReady())
            return false;

        if (--curTriggerNum >= 1)
        {
            ReloadAmmo(bot, Pattern.Pause(bulletConfig));
            return true;
        }

        ReloadTriggers();
        bot.LoadMagazine();
        curBulletRoundNum = rounds(bulletConfig).Count;
        return true;
    }

    void ReloadTriggers() => (curTriggerNum, nextFire) = (Pattern.Triggers, Time.Now + ReloadSeconds);

    void Refill(SmartBot bot)
    {
        bot.LoadMagazine(full: Pattern.BotRefills);
        if (Pattern.Style == Firing.Plain)
            ReloadTriggers();
        else
            ReloadAmmo(bot, ReloadSeconds);
    }

    /// <summary>Rests the gun, and lets the bot's brain know that it is of no use for now.</summary>
    void ReloadAmmo(SmartBot bot, float seconds)
    {
        nextFire = Time.Now + seconds;
        bot.RestGun(true);
        After(seconds, () => bot.RestGun(false));
    }
}
