namespace Durnax.Game.Match.Arena;

public sealed partial class GameController
{
    /// <summary>A bot waits so much longer than a player.</summary>
    const float BotRespawnLag = 1.6f;

    const float RemoteRespawnLag = 1.5f;
    const float MonsterRespawnSeconds = 5;

    public int respawnTime { get; private set; } = 5;

    /// <summary>The gems that the next early respawn costs.</summary>
    public int currentRespawnGemCos { get; private set; } = 1;

    bool canRespawn;
    bool hadRespawnMyPlayer;

    /// <summary>The player's tank has died.</summary>
    public void DisplayDeath(bool skipAd)
    {
        if (localPlayer is { } tank)
            Run(skipDead(tank));
    }

    /// <summary>Brings a player's tank back without the panel.</summary>
    public void DisplayDeath(Player player, bool skipAd) => Run(Respawn(player, RemoteRespawnLag));

    /// <summary>A bot that this client controls has died.</summary>
    public void DisplayDeath2(SmartBot bot) => Run(Respawn(bot, BotRespawnLag));

    /// <summary>Ends the wait for gems.</summary>
    public void CallSpawnNow()
    {
        // A second click before the tank is back must not be charged.
        if (canRespawn)
            return;

        if (ApplicationUser.Current.gem < currentRespawnGemCos)
        {
            ui.SetLog("Not enough gem.");
            return;
        }

        DataLayer.Current.ChangeGem(-currentRespawnGemCos, "User_call_spawn_now");
        ui.respawnGemCost_txt.Text = $"{++currentRespawnGemCos}";
        canRespawn = true;
    }

    public void RespawnMyPlayer()
    {
        if (!IsGameOver)
        {
            if (localPlayer.IfExists() is not { } tank)
                return;

            tank.replica.Call(tank.ResetPosition);
            ui.relife.Active = false;
        }

        hadRespawnMyPlayer = true;
    }

    public Vector3 GetSpawnPosition() => Rng.Pick(spawPos).Position;

    /// <summary>Gives the player one point of experience.</summary>
    public void LVupTest()
    {
        pressedButton = true;
        localPlayer?.OnBulletTouchTank(1);
    }

    public void playRedEff() => overlay.FlashDamage();

    /// <summary>Brings an object back at the power object's place, a little later.</summary>
    public void RespawnMonster(SceneObject? obj)
    {
        if (obj is null)
            return;

        obj.Position = (Power_obj ?? mid_obj).Position;
        After(MonsterRespawnSeconds, () => obj.IfExists()?.Active = true);
    }

    static void DropStone(TankBase tank)
    {
        if (tank.goalController.IfExists() is not { } stone)
            return;

        stone.Respawn(tank.Position);
        tank.replica.Call(tank.PickGoal, TankBase.NoStone, false);
    }

    IEnumerator<Wait> skipDead(Player tank)
    {
        DropStone(tank);
        ScoreMG.DrawAttention();
        ui.ToggleControls(false);
        yield return Wait.Frame;

        ShowShieldLock(false);
        ui.alert_txt.Text = "";
        ui.gem_txt.Text = ApplicationUser.Current.gem.Grouped();
        yield return Wait.For(SpawnRoutine(tank));
    }

    IEnumerator<Wait> SpawnRoutine(Player tank)
    {
        ui.relife.Active = true;
        hadRespawnMyPlayer = false;
        if (NotifyIngameController.clearGalaxyNotiOnSpawn)
        {
            NotifyIngameController.clearGalaxyNotiOnSpawn = false;
            galaxyNotifi_cs.ClearText();
        }

        for (var target = Time.Now + respawnTime; Time.Now < target;)
        {
            // A rejoin brings a new tank with a countdown of its own.
            if (hadRespawnMyPlayer || (localPlayer is not null && localPlayer != tank))
                yield break;
            if (canRespawn)
                target = Time.Now;

            ui.SetSpawnDelay(target - Time.Now);
            yield return Wait.Frame;
        }

        ui.DisableDeath();
        canRespawn = false;
        if (!hadRespawnMyPlayer)
            RespawnMyPlayer();
    }

    IEnumerator<Wait> Respawn(TankBase tank, float lag)
    {
        DropStone(tank);
        yield return Wait.Seconds(respawnTime + lag);
        if (IsGameOver || !tank.Exists() || tank.Active)
            yield break;

        tank.replica.Call(tank.ResetPosition);
        if (tank is SmartBot bot)
            bot.replica.Call(bot.ChangeTankLV, bot.TankLV);
    }
}
