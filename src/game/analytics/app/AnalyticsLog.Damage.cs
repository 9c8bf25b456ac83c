namespace Durnax.Game.Analytics;

public sealed partial class AnalyticsLog
{
    /// <summary>The damage that one tank has taken and dealt in a match. The rewards are worked out from it.</summary>
    public sealed class DamageInfo(int[] skillIdArr)
    {
        public const int NoSkill = -1;

        // The skills that are hard to land count for more.
        const float TimerBombWeight = 1.5f;
        const float SuperRocketWeight = 2.5f;

        public int dmgIn;

        /// <summary>Dealt by ordinary shots.</summary>
        public int dmgOut;

        /// <summary>One entry for each equipped skill.</summary>
        public readonly SkillDamageInfo[] skillArr = [.. skillIdArr.Select(id => new SkillDamageInfo(id))];

        public int TotalDamage => dmgOut + GetAllSkillDamage();

        public static int GetAdditionSkillDmg(SkillDamageInfo entry) => entry.id switch
        {
            SkillIds.TimerBomb => (int)(entry.dmgOut * TimerBombWeight),
            SkillIds.SuperRocket => (int)(entry.dmgOut * SuperRocketWeight),
            _ => entry.dmgOut,
        };

        public int GetAllSkillDamage() => skillArr.Sum(GetAdditionSkillDmg);

        public void UpdateDamageIn(int damage) => dmgIn += damage;

        public void UpdateDamageOut(int damage, int skillId)
        {
            if (skillId < 0)
            {
                dmgOut += damage;
                return;
            }

            foreach (var skill in skillArr)
            {
                if (skill.id != skillId)
                    continue;

                skill.dmgOut += damage;
                return;
            }

            Log.Info($"Cannot find skill info with id {skillId}");
        }

        /// <summary>The damage dealt with one skill, unweighted.</summary>
        public sealed class SkillDamageInfo(int id)
        {
            public readonly int id = id;
            public int dmgOut;
        }
    }
}
