/*
 * Turns the text of an opened box into the list of rewards that its cards show. Read walks the
 * parsed rewards and passes each to Of, which picks a builder by kind and returns null for a
 * reward not worth a card. The builders take the earlier counts from a BoxStock, but levels,
 * ownership and upgrade needs from the player's record as it stands at the call. The BoxStock must
 * therefore be taken before the rewards reach that record, or the counters would start too high.
 */
using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>One reward of an opened box, as its card shows it.</summary>
public sealed record TreasureOneItem(BoxRewardKind typeTreasure, int count, string cardName, Picture spriteTreasure)
{
    /// <summary>Cards alone have one.</summary>
    public TypeTankAndSkill? typeItem { get; init; }

    /// <summary>How many the player had before this reward.</summary>
    public int Before { get; init; }

    /// <summary>The cards that the next step takes.</summary>
    public int maxCardNeedUpgrade { get; init; }
    public TypeUnlock typeUnlock { get; init; }

    public enum TypeUnlock
    {
        Unlock,
        Upgrade,
    }

    /// <summary>
    /// Skin cards are left out although they are cards: they have no stock to fill towards an
    /// upgrade.
    /// </summary>
    public bool FillsBar => typeTreasure is BoxRewardKind.SkillCards or BoxRewardKind.TankCards;

    static ApplicationUser User => BackendSession.Instance.applicationUser;

    /// <summary>
    /// The rewards worth showing, each counted up from what <paramref name="before"/> held. Cards that can raise nothing
    /// further are left out.
    /// </summary>
    public static List<TreasureOneItem> Read(string listGift, BoxStock before)
    {
        List<TreasureOneItem> items = [];
        foreach (var reward in BoxContents.Rewards(listGift, BoxOpenings.LogUnreadable))
        {
            // The position passed on is the number of rewards kept so far, so a skipped reward
            // does not use one up.
            if (Of(reward, items.Count, before) is not { } item)
                continue;

            // Repeated rewards continue from each other: with 100 coins held, rewards of 50 and 30
            // run from 100 to 150, then from 150 to 180. The sum is taken before Add, so an item
            // never counts itself.
            var earlier = items.Where(other => (other.typeTreasure, other.cardName) == (item.typeTreasure, item.cardName));
            items.Add(item with { Before = item.Before + earlier.Sum(other => other.count) });
        }

        return items;
    }

    /// <summary>
    /// The order of the arms matters: the zero check stands after the four plain kinds, so zero
    /// coins still get a card while zero cards are dropped. Skin cards fall through to TankCards.
    /// </summary>
    static TreasureOneItem? Of(BoxReward reward, int position, BoxStock before) => reward.Kind switch
    {
        BoxRewardKind.Coins => Basic(reward, LocalizationText.GetText("coin"), "coins-2", before.Coins),
        BoxRewardKind.Gems => Basic(reward, LocalizationText.GetText("gem"), "gems-2", before.Gems),
        BoxRewardKind.Experience => Basic(reward, "EXP", "exp", before.Experience),
        BoxRewardKind.Keys => Basic(reward, LocalizationText.GetText("chestKey"), "key", before.Keys),
        _ when reward.Amount == 0 => null,
        BoxRewardKind.SkillCards => SkillCards(reward, before),
        _ => TankCards(reward, position, before),
    };

    static TreasureOneItem Basic(BoxReward reward, string name, Picture picture, int owned) =>
        new(reward.Kind, reward.Amount, name, picture) { Before = owned };

    static TreasureOneItem? SkillCards(BoxReward reward, BoxStock before)
    {
        // An unowned skill gives null here, which does not match the pattern, so its cards are
        // kept.
        if (ConfigGame.Current.skillInformations.Find(known => known.skillID == CardItems.SkillId(reward.Item)) is not { } skill
            || User.OwnedSkill(skill.skillID) is { coinUpgrade: Skill.NoNextLevel })
            return null;

        return new(reward.Kind, reward.Amount, skill.skillName.ToUpperInvariant(), skill.skillImageActive)
        {
            typeItem = skill.typeSkill,
            Before = before.SkillCards.GetValueOrDefault(skill.skillID),
            maxCardNeedUpgrade = User.CardsNeeded(skill),
            typeUnlock = User.OwnedSkill(skill.skillID) is null ? TypeUnlock.Unlock : TypeUnlock.Upgrade,
        };
    }

    static TreasureOneItem? TankCards(BoxReward reward, int position, BoxStock before)
    {
        if (ConfigGame.Current.FindTank(reward.Item) is not { } tank
            || (tank.isOwned && tank.Level >= ConfigGame.Current.MaxTankLVToUpgrade))
            return null;

        // For tank cards the index stays null and adds nothing to the id, so the skin looked up is
        // the one named by the bare tankID. Without a match the picture falls back to the tank's
        // sprite.
        var skinIndex = reward.Kind == BoxRewardKind.SkinCards
            ? SkinSystem.instance?.colorSkins.ElementAtOrDefault(position) : null;
        var skin = tank.tankSkins.Find(skin => skin.skinID == $"{tank.tankID}{skinIndex}");
        return new(reward.Kind, reward.Amount, tank.tankName.ToUpperInvariant(), skin?.skinAvatar ?? tank.sprite)
        {
            typeItem = tank.typeTank,
            Before = before.TankCards.GetValueOrDefault(tank.tankID),
            maxCardNeedUpgrade = ApplicationUser.CardsNeeded(tank),
            typeUnlock = tank.isOwned ? TypeUnlock.Upgrade : TypeUnlock.Unlock,
        };
    }
}

/// <summary>What the player held of each thing that a box gives, as the box opened.</summary>
public sealed record BoxStock(
    int Coins, int Gems, int Experience, int Keys, IReadOnlyDictionary<int, int> SkillCards, IReadOnlyDictionary<string, int> TankCards)
{
    /// <summary>
    /// The dictionaries are copied so that rewards added to the player's record later leave this
    /// snapshot unchanged.
    /// </summary>
    public static BoxStock Of(ApplicationUser user) =>
        new(user.coin, user.gem, user.EXP, user.boxCard, new Dictionary<int, int>(user.SkillCard), new Dictionary<string, int>(user.TankCard));
}
