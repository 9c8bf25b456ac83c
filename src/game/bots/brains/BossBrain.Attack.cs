/*
 * Fights the current target. Attack finds or keeps a target, aims, gives up if it is out of range
 * or behind a wall, then tries a skill and fires the gun. The target is shared with the plans,
 * which may replace it, and the points they and the analysis put into skillPoints decide which
 * kind of skill TrySkill uses. A step that fails ends the pass, so a new target is not shot at
 * before the next call.
 */
using Durnax.Rules;

namespace Durnax.Game.Bots.Brains;

public sealed partial class BossBrain
{
    const float ThrowerRange = 3.5f;
    const float RangeMargin = 0.5f;
    const float ThrowScatter = 0.5f;
    const float AreaSkillRange = 1.5f;
    const float IceBallRange = 3;
    const float ChargeSeconds = 2;

    /// <summary>A target below this health is never given up for a nearer one.</summary>
    const int FinishingHealth = 250;

    /// <summary>The chance in each frame of a shot at a wall or a shield, such as a human would waste.</summary>
    const float BlunderChance = 0.02f;

    /// <summary>
    /// Tanks are taken out of the mask, so neither the target nor another tank in between counts as
    /// cover.
    /// </summary>
    static readonly LayerMask Obstacles = new(TagLayerManager.Blocking.Bits & ~TagLayerManager.Tanks.Bits);

    /// <summary>Defence, attack on one, attack on an area. No skill is a cover, so none fires until another kind leads.</summary>
    public enum TypeSkill { DEF, ATKSGL, ATKALL, COVER }

    /// <summary>Never reset: the bot grows into the habit of one kind of skill.</summary>
    readonly ScoreTable<TypeSkill> skillPoints = new();
    readonly List<Hit> lineOfFire = [];

    Action? aimAtTarget;
    float distanceDestroyBullet;
    float minTimeCharge;

    bool HoldsCharge => normalShoot.Pattern.Style == Firing.HeldCharge;

    /// <summary>
    /// Unlisted skills count as area attacks, and so come under the distance limit in TrySkill.
    /// </summary>
    static TypeSkill BucketOf(int skill) => skill switch
    {
        SkillIds.Shield or SkillIds.MirrorShield => TypeSkill.DEF,
        SkillIds.Grapeshot or SkillIds.SuperRocket or SkillIds.Lazer => TypeSkill.ATKSGL,
        _ => TypeSkill.ATKALL,
    };

    /// <summary>A shell that splits reaches as far as its fragments do.</summary>
    float FindShotRange() => ownerBot.TankId switch
    {
        _ when normalShoot.isThrownStyle => ThrowerRange,
        TankIds.Teliot => ownerBot.BulletRange + Projectiles.RangeOf(Projectiles.forwardBulletSmall),
        TankIds.Hermit => ownerBot.BulletRange + Projectiles.RangeOf(Projectiles.shotgunBulletSmall)
            + Projectiles.RangeOf(Projectiles.shotgunBulletTiny),
        _ => ownerBot.BulletRange + RangeMargin,
    };

    void Attack()
    {
        // Stands before the target check, so a charge can begin with no target at all.
        if (HoldsCharge && !IsStreaming)
            Shoot(targetEnemy, aimAtTarget);

        if (targetEnemy is not { IsAlive: true } target)
        {
            GetOneTarget();
            return;
        }

        if (IsFrozen)
            return;

        // Aiming comes before the streaming test, so that a running stream keeps following the
        // target.
        AimAtTarget();
        if (IsStreaming)
            return;

        if (DistanceTo(target) > distanceDestroyBullet)
        {
            GetOneTarget();
            return;
        }

        // Throws go to a scattered spot on the ground and skip the wall test. For other guns a
        // wall stops skills as well as shots, save for the blunder chance.
        if (normalShoot.isThrownStyle)
            ownerBot.AimThrowAt(Around(target.Position.Flat, ThrowScatter));
        else if (IsBehindWall(target) && !Rng.Chance(BlunderChance))
            return;

        TrySkill(target);
        if (!ownerBot.isShooting && !ownerBot.isReloadingAmmo && (!IsTargetActiveShield(target) || Rng.Chance(BlunderChance)))
            ShootEnemy(target);
    }

    void AimAtTarget()
    {
        if (targetEnemy is not null)
            AimAt(targetEnemy.Position);
    }

    /// <summary>Turns to the nearest enemy that can be seen.</summary>
    void GetOneTarget()
    {
        // A target with 200 health is kept even if another enemy is nearer. With nobody to attack,
        // targetEnemy stays as it was.
        if (enemiesAttack.Count == 0 || targetEnemy is { IsAlive: true, currentHealth: < FinishingHealth })
            return;

        var best = (targetEnemy ?? enemiesAttack[0]) is { IsAlive: true } current ? current : null;
        foreach (var enemy in enemiesAttack)
        {
            // An equal distance does not replace the current choice. If that one is dead and no
            // visible enemy lives, the target becomes null.
            if (enemy.IsAlive && !enemy.IsInvisible() && (best is null || DistanceTo(enemy) < DistanceTo(best)))
                best = enemy;
        }

        targetEnemy = best;
    }

    /// <summary>Unlike the simpler brains, this one also minds a wall behind a crate.</summary>
    bool IsBehindWall(TankBase target)
    {
        // Collects all hits up to the target's distance, since the first one alone could be a
        // crate with a wall behind it.
        Cast.RayAll(Position, target.Position - Position, lineOfFire, DistanceTo(target), Obstacles);
        return lineOfFire.Exists(static hit => hit.Collider.HasTag(SceneObject.Untagged));
    }

    void ShootEnemy(TankBase target)
    {
        if (!HoldsCharge)
        {
            Shoot(target, aimAtTarget);
        }
        else if (Now > minTimeCharge)
        {
            // A release at second 10 allows the next one only after second 12. The target plays no
            // part here, as Attack has already aimed.
            normalShoot.TankReleaseShoot(ownerBot);
            minTimeCharge = Now + ChargeSeconds;
        }
    }

    /// <summary>
    /// Gives the lowest ready slot. After false, slot equals SkillSlots and must not be used as an
    /// index.
    /// </summary>
    bool IsAvailableSkill(TypeSkill bucket, out int slot)
    {
        for (slot = 0; slot < SmartBot.SkillSlots; slot++)
        {
            if (BucketOf(ownerBot.SkillOfBot[slot]) == bucket && IsSkillReady(slot))
                return true;
        }

        return false;
    }

    void TrySkill(TankBase target)
    {
        var bucket = TypeSkill.DEF;
        // On equal points the kind walked later wins. If the winner does not fit or is not ready,
        // no second-best kind is tried.
        foreach (var other in skillPoints)
            bucket = skillPoints[other] >= skillPoints[bucket] ? other : bucket;

        var isFitting = bucket switch
        {
            TypeSkill.DEF => MayRaiseShield,
            TypeSkill.ATKALL => DistanceTo(target) < AreaSkillRange,
            _ => true,
        };
        if (enemiesSeen.Count == 0 || !isFitting || !IsAvailableSkill(bucket, out var slot))
            return;

        switch (ownerBot.SkillOfBot[slot])
        {
            case SkillIds.IceBall when DistanceTo(target) > IceBallRange:
                return;
            case SkillIds.IceBall:
                ownerBot.replica.Call(ownerBot.CreateBombPrezze, target.Position.Flat, ownerBot.LVSkillOfBot[slot]);
                break;
            case SkillIds.Grapeshot:
                ownerBot.CallGrapshootSkill();
                break;
            default:
                UseSkill(slot);
                break;
        }

        // Puts the slot that was just used on reload, whichever branch fired it.
        ReloadSkill(slot);
    }
}
