/*
 * Keeps a bot's score, takes its hits and readies it for another life. Scores travel as new
 * totals, which each copy stores only if the bot's controller sent them, before the hub is told.
 * Hits under the reload power-up are settled here, and the others go on to the base class.
 */
namespace Durnax.Game.Match.Tank;

public sealed partial class SmartBot
{
    const float WreckHeight = 1.5f;

    protected override Vector3 WreckOffset => Vector3.Up * WreckHeight;

    public override void AddScoreSingle(byte count) => replica.Call(RpcChangeScore, (short)(scoreItem.Destroyed + count));

    public override void SubScoreSingle(byte count) => replica.Call(RpcSubScore, (short)(scoreItem.Bedestroyed + count));

    [Remote]
    public void RpcChangeScore(short kills)
    {
        if (!CalledByController())
            return;

        scoreItem.Destroyed = kills;
        Hub.OnChangeScore();
    }

    [Remote]
    public void RpcSubScore(short deaths)
    {
        if (!CalledByController())
            return;

        scoreItem.Bedestroyed = deaths;
        Hub.OnChangeScore();
    }

    // The reload power-up doubles the damage, but against bots only, and such a hit stays out of the statistics.
    protected override void TakeDamageByEnemy(Bullet bullet, TankBase shooter)
    {
        if (Hub.reloadBulletTimes[shooter.playerId] > Time.Now)
        {
            // Only the shooter's own client deals the damage, so a hit seen by several clients
            // counts once.
            if (shooter.isMine)
                Hurt(bullet.damage * 2, shooter.playerId);

            return;
        }

        if (shooter.IsLocalPlayer)
            VarnObserver.PostEvent(MatchEvent.BotShotByPlayer, (int)bullet.damage);

        base.TakeDamageByEnemy(bullet, shooter);
    }

    /// <summary>
    /// An outcome beyond the list gives null, and so no bonus.
    /// </summary>
    protected override Template? BonusFor(byte outcome) => BonusDrops.All.ElementAtOrDefault(outcome);

    protected override void AwaitRespawn()
    {
        // A bot without a brain never gets as far as the respawn display.
        if (brainNumberObjs != Brain.None)
            Hub.DisplayDeath2(this);
    }

    protected override void Revive()
    {
        isReloadingAmmo = false;
        timer = 0;
        currentEXP = 0;
        // A respawned bot needs 200 experience for its next level, where a new one needs 120.
        nextEXP = RespawnedLevelExperience;
        nav.Speed = currentMoveSpeed = childTankTypeForThisPlayer.moveSpeed * Config.botDeltaMove;
        OnHealthChange(maxHealth, createHealEffect: false);
        RpcActiveShield(0);
    }
}
