namespace Durnax.Game.Config;

// The pictures and colours that go with the catalogue.
public sealed partial class ConfigGame
{
    const int BoxKinds = 14;

    /// <summary>The subjects of the loading tips, in the order of the tips.</summary>
    static readonly string[] TipPictures =
    [
        "tank", "upgrade", "shield", "chest", "key", "trophy", "stone", "heart", "reload", "range", "skills/1", "skills/2",
        "skills/3", "skills/4", "skills/5", "skills/6", "skills/7", "skills/8", "skills/9", "robot", "friends", "guild", "quest",
        "skin", "gift",
    ];

    // By rarity. The skill frames have a fifth, for rewards that are no cards.
    public readonly Color[] colorForAnyTypeSkills = ByRarity(rarity => Theme.Of((TypeTankAndSkill)rarity));
    public readonly Picture[] tankCardFrameLst = ByRarity<Picture>(rarity => $"cards/frame-{rarity}");
    public readonly Picture[] skillCardFrameLst = [.. ByRarity<Picture>(rarity => $"cards/frame-{rarity}"), "cards/frame-plain"];
    public readonly Picture[] tankShopCardIconLst = ByRarity<Picture>(rarity => $"cards/tank-{rarity}");
    public readonly Picture[] skillShopCardIconLst = ByRarity<Picture>(rarity => $"cards/skill-{rarity}");

    /// <summary>By reward id: coins, then gems.</summary>
    public readonly Picture[] questIconSprArr = ["coins-1", "gems-1"];
    public readonly Picture[] loadingTipSprLst = [.. TipPictures];
    public readonly Picture sprLock = "lock";
    public readonly CoinGemIcon coinGemIcon = new();

    /// <summary>The boxes, by box id.</summary>
    public Picture[] treasureFrameLst => field ??= [.. Enumerable.Range(0, BoxKinds).Select(ModelIcons.Box)];

    static T[] ByRarity<T>(Func<int, T> make) => [.. Enumerable.Range(0, Rarities).Select(make)];

    /// <summary>The pictures of small rewards: one piece, and a few.</summary>
    public sealed class CoinGemIcon
    {
        public readonly Picture tinyCoinSpr = "coin";
        public readonly Picture smallCoinSpr = "coins-1";
        public readonly Picture tinyGemSpr = "gem";
        public readonly Picture smallGemSpr = "gems-1";
        public readonly Picture tinyChestKey = "key";
        public readonly Picture smallChestKey = "key";
        public readonly Picture tinyGlory = "star";
        public readonly Picture smallGlory = "star";
        public readonly Picture tinySpinTicket = "ticket-spin";
        public readonly Picture smallSpinTicket = "ticket-spin";
    }
}
