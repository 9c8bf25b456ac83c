/*
 * Compares the client's price tables with the balance of the running server. Each test boots a
 * guest session and logs in locally, takes the server's Balance and the client's
 * ConfigGame.Current, then walks the server's lists and looks up the client's counterpart of each
 * entry. An entry that the client alone has therefore goes unnoticed.
 */
using Durnax.Game.Config;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Rules;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.PlayerData;

/// <summary>The garage shows what the server charges: both hosts read their own copies of the balance into the same rules.</summary>
public sealed class PriceParityTests : SessionTest
{
    [Fact]
    public void Both_hosts_price_every_tank_alike()
    {
        Boot("guest");
        LogIn(LoginType.LoginByLocal);
        var (balance, config) = (server.Core.Content.Balance, ConfigGame.Current);

        Assert.Equal(balance.TopTankLevel, config.MaxTankLVToUpgrade);
        foreach (var kind in balance.Tanks)
        {
            var tank = Tank(kind.Key);
            Assert.Equal((kind.Rarity, kind.CardsToUnlock), ((int)tank.typeTank, tank.cardToUnlock));
            Assert.Equal(kind.GemPrice, AllProducts.Current.GetItemPrice(tank.typeTank, AllProducts.ProductType.tank));
            // An upgrade is priced from the level it starts at, so the top level has none: with a
            // top level of 3, levels 1 and 2 are compared.
            for (var level = 1; level < balance.TopTankLevel; level++)
                Assert.Equal(balance.UpgradeFrom(kind, level), config.GetTankUpgrade(tank.typeTank, level));
        }
    }

    [Fact]
    public void Both_hosts_price_every_skill_alike()
    {
        Boot("guest");
        LogIn(LoginType.LoginByLocal);
        var (balance, config) = (server.Core.Content.Balance, ConfigGame.Current);

        foreach (var kind in balance.Skills)
        {
            var info = config.skillInformations[kind.Id];
            Assert.Equal((kind.Rarity, kind.CardsToUnlock), ((int)info.typeSkill, info.skillCardCount));
            Assert.Equal(kind.GemPrice, AllProducts.Current.GetItemPrice(info.typeSkill, AllProducts.ProductType.skill));
            for (var level = 1; level < SkillUpgrades.TopLevel; level++)
            {
                var shown = new Skill(kind.Id, level);
                var upgrade = balance.UpgradeFrom(kind, level);
                // The client spreads an upgrade over three members of Skill; packing them into the
                // server's type compares them in one step.
                Assert.Equal(upgrade, new Upgrade(shown.coinUpgrade, shown.skillCardUpgrade, shown.GetBonusEXP()));
            }
        }
    }

    [Fact]
    public void Both_hosts_read_the_same_keys_levels_and_bonuses()
    {
        Boot("guest");
        LogIn(LoginType.LoginByLocal);
        var (balance, config) = (server.Core.Content.Balance, ConfigGame.Current);

        // Take cuts the client's list to the server's length. A longer client list passes, while a
        // shorter one fails because the sequences end at different places.
        Assert.Equal(balance.KeysToOpen, config.intBoxCardToOpen.Take(balance.KeysToOpen.Count));
        Assert.Equal(balance.LevelThresholds, config.AllEXPForLevel.Take(balance.LevelThresholds.Count));
        // Levels start at 1 and index the client's arrays directly, so those need at least one
        // entry more than there are thresholds; slot 0 is not checked.
        for (var level = 1; level <= balance.LevelThresholds.Count; level++)
            Assert.Equal(balance.LevelBonus(level), (config.GainCoinsBonusForLevel[level], config.GainGemsBonusForLevel[level]));
    }
}
