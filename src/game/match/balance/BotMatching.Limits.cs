namespace Durnax.Game.Match.Balance;

public sealed partial class BotMatching
{
    /// <summary>
    /// The most that balancing may add to a tank's figures, in percent, under any country's tables: each client balances
    /// its own tank and the master its bots, from a record and a form that no other client holds.
    /// </summary>
    /// <param name="Damage">Added to the damage that a tank starts a match with.</param>
    /// <param name="DamageInBattle">Added on top of that, during a beginner's first battle, as the score goes.</param>
    /// <param name="Health">Added to the health that a tank starts a match with.</param>
    /// <param name="HealthPoints">Health added after the percentage.</param>
    public readonly record struct Limits(float Damage, float DamageInBattle, float Health, int HealthPoints)
    {
        /// <summary>A player's tank: the bonuses of the early battles or of a winning run, and of a tank just bought.</summary>
        public static Limits ForPlayer(TypeTankAndSkill rarity) => Over(table =>
        {
            var form = Most(table.playerFirstBattleDmgAdd, table.playerMaxDmgAdd, Most(table.playerEarlyBattlesDmgAdd),
                Most(table.playerSecondEarlyBattlesDmgAdd));
            var newTank = Math.Max(ByRarity(table.playerUnlockTankDmgAdd, rarity), ByRarity(table.playerUpgradeTankDmgAdd, rarity));
            return new(form + newTank, Most(table.playerDmgChangeInBattle), 0, 0);
        });

        /// <summary>A bot, on either side; or in the tutorial, the strength that it lends the player's allies.</summary>
        public static Limits ForBot(bool inTutorial, int tutorialDamagePercent, int tutorialHealthPercent)
        {
            if (inTutorial)
                return new(tutorialDamagePercent - 100, 0, tutorialHealthPercent - 100, 0);

            return Over(table => new(
                Most(table.enemyBotMaxDamageAdd, table.allyBotMaxDmgAdd, table.enemyBotFirstBattlesDmgAdd,
                    Most(table.enemyBotEarlyBattlesDmgAdd), Most(table.enemyBotSecondEarlyBattleDmgAdd)),
                0,
                Most(table.enemyBotMaxHpAdd, table.allyBotMaxHpAdd),
                scaleHpArr.Max()));
        }

        static Limits Over(Func<StatConfig, Limits> of)
        {
            var most = new Limits();
            foreach (var table in RemoteConfigControl.Current.GetEveryMatchingStat())
            {
                var limits = of(table);
                most = new(Math.Max(most.Damage, limits.Damage), Math.Max(most.DamageInBattle, limits.DamageInBattle),
                    Math.Max(most.Health, limits.Health), Math.Max(most.HealthPoints, limits.HealthPoints));
            }

            return most;
        }

        static float Most(params ReadOnlySpan<float> percents)
        {
            var most = 0f;
            foreach (var percent in percents)
                most = Math.Max(most, percent);
            return most;
        }

        static float Most(float[] percents) => Most(percents.AsSpan());

        static float ByRarity(float[] percents, TypeTankAndSkill rarity) => percents.ElementAtOrDefault((int)rarity);
    }
}
