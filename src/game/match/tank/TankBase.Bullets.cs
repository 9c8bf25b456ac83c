namespace Durnax.Game.Match.Tank;

public abstract partial class TankBase
{
    /// <summary>
    /// Called on every client whose copy of the bullet touched this tank. True if the bullet should show its hit.
    /// </summary>
    public bool TakeDamage(Bullet bullet)
    {
        var shooter = bullet.Shooter;
        if (!IsAlive || shooter?.teamId == teamId)
            return false;

        if (shooter is null)
        {
            // Its tank has left the match, so it is harmless; a human's hull still stops it.
            if (IsLocalPlayer)
                Absorb(bullet);

            return false;
        }

        if (tankeff_cs.mirrorShieldObj.Active)
            return TakeDamageWithMirrorShield(bullet);

        var shielded = tankeff_cs.spawnEff.Active;
        if (!shielded)
            TakeDamageByEnemy(bullet, shooter);

        if (shooter.isMine)
            Absorb(bullet);

        // Between bots, a shield swallows a shot without a spark.
        return !(shielded && this is SmartBot && shooter is SmartBot);
    }

    /// <summary>
    /// A bullet has hit, or met the hull of a tank whose shooter has left: sent by the client of the shooter, or of this
    /// tank for a bullet that nobody fires any more.
    /// </summary>
    [Remote]
    public void RpcDespawnBullet(int idBullet)
    {
        if (!CalledByController() && Hub.listBullet.FiredAt(this, replica.Caller, idBullet) == false)
        {
            replica.RefuseCall($"the end of bullet {idBullet} at {myName}");
            return;
        }

        GiveAway();

        // At once: a spent bullet that lingered could be taken for its twin with the same id.
        PoolManager.Despawn(Hub.listBullet.NearestAt(this, idBullet)?.Object);
    }

    /// <summary>Sends a bullet back as this tank's own.</summary>
    [Remote]
    public void RpcMirrorShieldBullet(int idBullet, short y)
    {
        // Whoever saw the bullet glance off says so; but only a mirror that this copy has seen up sends bullets back.
        if (!Witness.MayTurnBack(Time.Now))
        {
            replica.RefuseCall($"a bullet turned back by {myName}, which holds no mirror");
            return;
        }

        if (this is SmartBot)
            GiveAway();

        if (Hub.listBullet.NearestAt(this, idBullet) is not { } bullet)
            return;

        bullet.TurnBack(Object, y);
        FiredFar(bullet.damage);
        Sfx.Ricochet.Play(Position);
    }

    protected virtual void TakeDamageByEnemy(Bullet bullet, TankBase shooter)
    {
        if (shooter.isMine)
            Hurt(bullet.damage, shooter.playerId, bullet.skillId ?? PlainShot);
    }

    void Absorb(Bullet bullet)
    {
        if (!bullet.bomtype && !bullet.isBoomerang)
            replica.Call(RpcDespawnBullet, bullet.id);
    }

    bool TakeDamageWithMirrorShield(Bullet bullet)
    {
        if (bullet.speed == 0)
            return false;

        var heading = bullet.Object.Forward;
        var outwards = (bullet.Position - Position).Flat.Normalized;

        // A bullet fired from inside the mirror has no surface to glance off, and goes straight back.
        var reflected = Vector3.Dot(heading, outwards) < 0 ? Vector3.Reflect(heading, outwards) : -heading;
        replica.Call(RpcMirrorShieldBullet, bullet.id, (short)Maths.Repeat(reflected.Yaw, 360));
        return true;
    }
}
