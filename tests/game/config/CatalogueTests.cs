/*
 * Checks the built-in catalogue of tanks, skins and skills and the formulas that turn its base
 * values into levels, damage, prices and texts. Records are reached by id through GetChildTankType
 * or by position in ConfigGame's lists, and both ways must lead to the same object. The expected
 * figures are exact, so a change to a base value or to a formula shows up here.
 */
using Durnax.Game.Art;
using Durnax.Game.Config;
using Durnax.Game.Match.Weapons;
using static Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Tests.Game.Config;

public sealed class CatalogueTests : GameTest
{
    static ConfigGame Config => ConfigGame.Current;

    [Fact]
    public void Every_record_stands_where_its_id_says_and_has_its_numbers()
    {
        var skins = Config.Tanks.SelectMany(tank => tank.tankSkins).ToList();

        Assert.Equal((6, 10), (Config.mainTankTypes.Count, Config.skillInformations.Count));
        // The first character of a tank's id is its family's position in the list, so families
        // cannot be reordered without renaming their tanks.
        Assert.All(Config.mainTankTypes.Index(), family =>
            Assert.All(family.Item.childTankTypes, tank => Assert.Equal(family.Index, tank.tankID[0] - '0')));
        Assert.Distinct(Config.Tanks.Select(tank => tank.tankID));
        Assert.All(Config.Tanks, tank => Assert.NotEmpty(tank.tankSkins));
        // The number taken from a skin's id must be its index in the tank's skin list, and the
        // lookup must return the very same object and not an equal one.
        Assert.All(skins, skin =>
            Assert.Same(skin, GetChildTankType(skin).tankSkins[KestruneUtility.GetTankSkinId(skin.skinID)]));
        Assert.All(Config.Tanks, tank => Assert.True(tank is { HP: > 0, bulletDamage: > 0, moveSpeed: > 0, cardToUnlock: > 0 }));
        Assert.All(Config.skillInformations, skill => Assert.True(Assets.Exists($"pictures/{skill.skillImageActive.Name}.svg")));
        Assert.All(
            [.. Config.loadingTipSprLst, .. Config.skillCardFrameLst, .. Config.tankShopCardIconLst, .. Config.questIconSprArr],
            picture => Assert.True(Assets.Exists($"pictures/{picture.Name}.svg"), picture.Name));
    }

    /// <summary>
    /// Health gains 85 at each even level and damage 5 at each odd level from 3. Level 20 thus has
    /// ten health steps, 1700 + 850 = 2550, and nine damage steps, 100 + 45 = 145.
    /// </summary>
    [Theory]
    [InlineData(1, 1700, 100)]
    [InlineData(2, 1785, 100)]
    [InlineData(3, 1785, 105)]
    [InlineData(20, 2550, 145)]
    [InlineData(30, 2975, 170)]
    public void Health_and_damage_grow_on_alternate_levels(int level, int health, int damage)
    {
        Assert.Equal(health, GetHP(GetChildTankType("0a"), level));
        Assert.Equal(damage, GetBulletDamage(GetChildTankType("1b"), level));
    }

    [Theory]
    [InlineData("0a", 1, 20845)]
    [InlineData("0b", 3, 22099)]
    [InlineData("0d", 9, 21660)]
    [InlineData("4a", 2, 25650)]
    [InlineData("4a", 3, 26505)]
    [InlineData("4b", 1, 31200)]
    [InlineData("5b", 9, 187658)]
    public void The_menu_damage_follows_each_tanks_formula(string id, int level, int expected)
    {
        var tank = GetChildTankType(id);
        // The level is written to the catalogue's own tank, from which the formula reads it.
        tank.Level = level;

        Assert.Equal(expected, Config.bulletConfig.GetBulletDamage(tank.bulletDamage, tank));
    }

    [Fact]
    public void The_shown_figures_count_accuracy_and_reloading()
    {
        // A skin id also finds the tank that the skin belongs to.
        var tank = GetChildTankType("0a3");

        Assert.Equal(9380, GetBulletDamage(tank, 1, isShow: true));
        // A damage passed in takes the place of the tank's own. It does not grow with the level,
        // and its fraction is dropped.
        Assert.Equal(250, GetBulletDamage(tank, 9, isShow: false, bulletDmg: 250.7f));
        Assert.Equal(477, GetFirerate(tank, 1));
    }

    /// <summary>
    /// A tank that fires several bullets shows them as "damage x count", others a single total with
    /// a thousands separator.
    /// </summary>
    [Theory]
    [InlineData("0b", "110 x 3")]
    [InlineData("0d", "684")]
    [InlineData("0f", "720")]
    [InlineData("4a", "600")]
    [InlineData("5b", "1,616")]
    public void The_shop_words_a_volley(string id, string expected) =>
        Assert.Equal(expected, new MaxDamageCalculator().GetMaxDamage(GetChildTankType(id), isShow: true));

    /// <summary>
    /// The last row lies at the caps of 1,000,000 coins and 1000 cards.
    /// </summary>
    [Theory]
    [InlineData(1, 450, 4)]
    [InlineData(3, 2178, 13)]
    [InlineData(30, 1_000_000, 1000)]
    public void Upgrade_costs_grow_up_to_their_caps(int level, int coins, int cards)
    {
        var upgrade = Config.GetTankUpgrade(TypeTankAndSkill.NORMAL, level);

        Assert.Equal((coins, cards), (upgrade.Coins, upgrade.Cards));
    }

    [Fact]
    public void A_skill_shows_the_next_levels_costs_until_the_top()
    {
        // The costs shown at level 1 are those of the step to level 2.
        var shield = new Skill(SkillIds.Shield, 1);
        Assert.Equal((4f, 4.3f, 510, 5),
            (shield.currentActivationtime, shield.nextActivationtime, shield.coinUpgrade, shield.skillCardUpgrade));

        shield.LevelSkill = 12;
        // At the top level there is no next step, and -2 marks each value that would describe one.
        // Code that shows or charges these values must check for it.
        Assert.Equal((6.7f, -2f, -2, 120),
            (shield.currentActivationtime, shield.nextDamage, shield.coinUpgrade, shield.GetBonusEXP()));
    }
}
