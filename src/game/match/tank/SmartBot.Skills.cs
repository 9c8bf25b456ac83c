namespace Durnax.Game.Match.Tank;

public sealed partial class SmartBot
{
    /// <summary>A bot waits this much longer for a skill than a player does.</summary>
    const float ExtraSkillReload = 3;

    /// <summary>The one level at which a bot cannot turn invisible.</summary>
    const int UncloakableLevel = 4;

    public readonly byte[] SkillOfBot = new byte[SkillSlots];
    public readonly byte[] LVSkillOfBot = new byte[SkillSlots];
    public readonly float[] TimeReloadSkill = new float[SkillSlots];

    /// <summary>Kept by the brain.</summary>
    public readonly float[] TimerSkillOfBot = new float[SkillSlots];

    public void CallGrapshootSkill()
    {
        var slot = Array.IndexOf(SkillOfBot, (byte)SkillIds.Grapeshot);
        Run(chipleShoot(LVSkillOfBot[Math.Max(slot, 0)]));
    }

    public override void CreateSuperBullet(Vector3 pos, Quaternion rota, byte type, byte bulletlv, int id)
    {
        base.CreateSuperBullet(pos, rota, type, bulletlv, id);
        if (type == SkillIds.Shield)
            RpcActiveShield(bulletlv);
        else if (type == SkillIds.MirrorShield)
            MirrorShield(bulletlv);
        else if (type == SkillIds.Invisible && tankLV != UncloakableLevel)
            Invisible(bulletlv);
    }

    /// <summary>Reads "skill-level|skill-level|skill-level". A slot that makes no sense gets the weakest shield.</summary>
    void ReadSkills(string text)
    {
        var pairs = text.Split('|');
        for (var slot = 0; slot < SkillSlots; slot++)
        {
            if (pairs.ElementAtOrDefault(slot)?.Split('-') is [var first, var second]
                && byte.TryParse(first, out var skill) && skill < Config.skillInformations.Count
                && byte.TryParse(second, out var level) && IsSkillLevel(level))
                (SkillOfBot[slot], LVSkillOfBot[slot]) = (skill, level);

            TimeReloadSkill[slot] =
                Config.skillInformations[SkillOfBot[slot]].skillReloadtime[LVSkillOfBot[slot]] + ExtraSkillReload;
        }
    }
}
