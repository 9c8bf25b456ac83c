namespace Durnax.Game.Match.Arena;

public sealed partial class GameController
{
    public const float BoostSeconds = 15;
    const float FireRateSeconds = 8;

    // By slot: the game time at which a tank's boost ends.
    public readonly float[] runSpeedOfPlayerTime = new float[TankBase.Slots];
    public readonly float[] reloadBulletTimes = new float[TankBase.Slots];

    /// <summary>The power object is there to be taken.</summary>
    public bool haveStoneRobot { get; private set; }

    [Remote]
    public void GiftMsg(byte point, byte type) => arena.Pickups.Respawn(point, type);

    [Remote]
    public void CreateGifPos(byte point, byte type) => arena.Pickups.CreateGifobj(point, type);

    [Remote]
    public void ReSPawnGif(byte point) => arena.Pickups.CreateGif(point);

    /// <summary>The super robot has died there.</summary>
    [Remote]
    public void RespawnPowerObj(Vector3 position)
    {
        if (arena.Power is not { } power)
            return;

        power.ReturnAt(position.Flat);
        ReleasePower();
        Announce("stoneFreedAgain", "goTakeIt");
    }

    /// <summary>The super robot's player has left the room there.</summary>
    [Remote]
    public void RespawnPowerObjNonePlayer(Vector3 position) => RespawnPowerObj(position);

    /// <summary>Lets the power object be taken, and sends every bot for it.</summary>
    public void ReleasePower()
    {
        haveStoneRobot = true;
        if (Power_obj is { } power)
            SendBotsFor(power);
    }

    /// <summary>Tells every bot that the stone is there to be taken.</summary>
    void SendBotsFor(SceneObject stone)
    {
        foreach (var bot in listSmartBot)
            bot.IfExists()?.Find<BotBrain>()?.GoForStone(stone);
    }

    /// <summary>A tank has taken the power object, and none other may.</summary>
    public void PowerTaken() => haveStoneRobot = false;

    public void HidePower() => arena.Power?.DestroyMe();

    /// <summary>Tells a newcomer of the pickups, and of where the stone or the power object is.</summary>
    public void SynGiftInfo(RoomMember target)
    {
        foreach (var (point, type) in arena.Pickups.Giftypeinfo.Index().Where(entry => entry.Item != GifManager.NoPickup))
            replica.CallOn(target, CreateGifPos, (byte)point, (byte)type);
        foreach (var stone in listGoal)
            stone.CatchUp(target, CarriersOfStone().FirstOrDefault());
        if (haveStoneRobot && Power_obj is { Active: true } power)
            replica.CallOn(target, RespawnPowerObj, power.Position);
    }

    public void TakeGifActiveSuperSpeed(TankBase tank)
    {
        tank.SetSpeed();
        if (StartsBoost(runSpeedOfPlayerTime, tank))
            Run(BoostSpeed(tank));
    }

    /// <summary>For a while, the tank's shots hurt bots twice as much.</summary>
    public void TakeGifActiveReloadBullet(TankBase tank)
    {
        tank.PutOffHealing();
        tank.AnnounceDamageBoost();
        if (StartsBoost(reloadBulletTimes, tank) && tank is Player { IsLocalPlayer: true } own)
            Run(ShowDamageBoost(own));
    }

    public void TakeGifActiveSuperInterVal()
    {
        if (localPlayer.IfExists() is { } tank)
            Run(BoostFireRate(tank));
    }

    /// <summary>False if the boost was running already, and now only lasts longer.</summary>
    static bool StartsBoost(float[] ends, TankBase tank)
    {
        var wasRunning = ends[tank.playerId] > Time.Now;
        ends[tank.playerId] = Time.Now + BoostSeconds;
        return !wasRunning;
    }

    IEnumerator<Wait> BoostSpeed(TankBase tank)
    {
        var isOwn = tank.IsLocalPlayer;
        tank.boostSpeed_obj.Active = true;

        // A player's boost runs on through a death, until the respawn clears it.
        while ((tank is Player ? tank.Exists() : tank.IsAlive)
            && runSpeedOfPlayerTime[tank.playerId] - Time.Now is var left and > 0)
        {
            if (isOwn)
            {
                overlay.cooldownSpeed.Show(left / BoostSeconds);
                tank.PutOffHealing();
            }

            yield return Wait.Frame;
        }

        runSpeedOfPlayerTime[tank.playerId] = 0;
        tank.EndSpeedBoost();
        tank.boostSpeed_obj.Active = false;
        if (isOwn)
            overlay.cooldownSpeed.Active = false;
    }

    IEnumerator<Wait> ShowDamageBoost(Player tank)
    {
        while (tank.IsAlive && reloadBulletTimes[tank.playerId] - Time.Now is var left and > 0)
        {
            overlay.cooldownReloadBullet.Show(left / BoostSeconds);
            yield return Wait.Frame;
        }

        overlay.cooldownReloadBullet.Active = false;
        tank.SetReloadBullet();
    }

    IEnumerator<Wait> BoostFireRate(Player tank)
    {
        tank.DoubleFireRate();
        for (var ends = Time.Now + FireRateSeconds; Time.Now < ends && tank.isActiveSuperInterVal;)
        {
            overlay.cooldownInterVal_img.Show((ends - Time.Now) / FireRateSeconds);
            yield return Wait.Frame;
        }

        overlay.cooldownInterVal_img.Active = false;
        if (!tank.isActiveSuperInterVal)
            yield break;

        tank.EndFireRateBoost();
    }
}
