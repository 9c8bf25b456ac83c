namespace Durnax.Game.Bots.Brains;

/// <summary>A brain that has a rule for each skill. A rule that does not fire leaves its slot ready.</summary>
public abstract class RuleBrain : CoreBrain
{
    protected const float HurtShare = 0.4f;

    /// <summary>The reach of a bomb or a puddle at the bot's feet.</summary>
    const float CloseRange = 2;
    const int Pair = 2;
    const int Mob = 4;

    /// <summary>How many enemies are worth a mirror or a timer bomb.</summary>
    protected virtual int Crowd => 3;

    protected static int PlayerForm => BotMatchingController.PlayerForm;

    /// <summary>Tries the skills of the first so many slots.</summary>
    protected void ActiveSkill(int slots)
    {
        for (var slot = 0; slot < Math.Min(slots, SmartBot.SkillSlots); slot++)
        {
            if (IsSkillReady(slot))
                TrySkill(slot);
        }
    }

    protected abstract void OnUseGrapeShot(int slot);

    protected abstract void OnUseSuperRocket(int slot);

    /// <summary>Called with a crowd at the bot's feet.</summary>
    protected virtual void OnUseTimerBomb(int slot) => Fire(slot);

    protected virtual void OnUseLaser(int slot) { }

    protected virtual void OnUseFlameThrow(int slot) { }

    protected void Fire(int slot, Vector3? aim = null)
    {
        if (aim is { } point)
            AimAt(point);

        UseSkill(slot);
        ReloadSkill(slot);
    }

    /// <summary>The first enemy anywhere in the arena that a rocket could hurt.</summary>
    protected TankBase? FindRocketTarget() =>
        allEnemyLst.Find(static enemy => enemy.IsAlive && !enemy.isInvisible && !IsTargetActiveShield(enemy));

    void TrySkill(int slot)
    {
        var enemies = enemyLst.Count;
        var mayMirror = !ownerBot.lockShield && !ownerBot.tankeff_cs.spawnEff.Active;
        switch (ownerBot.SkillOfBot[slot])
        {
            case SkillIds.Shield when enemies >= Pair && MayRaiseShield && HealthShare <= HurtShare:
            case SkillIds.MirrorShield when enemies >= Crowd && mayMirror && HealthShare <= DangerShare:
            case SkillIds.Invisible when enemies >= (HealthShare < HurtShare ? 1 : Mob):
            case SkillIds.ReaperSaliva when CountCloseEnemies(rimCounts: true) >= Pair:
                Fire(slot);
                break;
            case SkillIds.TimerBomb when CountCloseEnemies(rimCounts: false) >= Crowd:
                OnUseTimerBomb(slot);
                break;
            case SkillIds.Grapeshot:
                OnUseGrapeShot(slot);
                break;
            case SkillIds.SuperRocket:
                OnUseSuperRocket(slot);
                break;
            case SkillIds.Lazer:
                OnUseLaser(slot);
                break;
            case SkillIds.FlameThrower:
                OnUseFlameThrow(slot);
                break;
        }
    }

    int CountCloseEnemies(bool rimCounts)
    {
        var count = 0;
        foreach (var enemy in enemyLst)
        {
            if (enemy.IsAlive && (rimCounts ? DistanceTo(enemy) <= CloseRange : DistanceTo(enemy) < CloseRange))
                count++;
        }

        return count;
    }
}
