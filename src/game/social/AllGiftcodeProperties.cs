/*
 * Turns the server's StreamerBatch into lists and counts that are free of nulls, and finds a
 * picture for each prize. Of does the conversion but leaves the icons unset. CreateGiftcodeInfo
 * has to run after it, and sets each icon from GetIcon, which looks the prize up in the game's
 * configuration.
 */
namespace Durnax.Game.Social;

/// <summary>A streamer's batch of codes as the server keeps it.</summary>
public sealed class AllGiftcodeProperties
{
    /// <summary>
    /// GetIcon parses a prize's group into this enum by name or by number, so "Box" and "4" mean
    /// the same. Changing a number changes which picture a numeric group gets.
    /// </summary>
    public enum ItemGroup
    {
        Coin = 0,
        Gem = 1,
        SkillCard = 2,
        TankCard = 3,
        Box = 4,
    }

    public List<GiftcodeReward> rewards = [];
    public List<string> giftcodes = [];

    /// <summary>How many codes were made; 0 for none.</summary>
    public int countGC;
    public int countGCUsed;

    /// <summary>Seconds before new codes may be made.</summary>
    public int cooldown;

    public static AllGiftcodeProperties Of(StreamerBatch batch) => new()
    {
        rewards = [.. (batch.Prizes ?? []).Select(GiftcodeReward.Of)],
        giftcodes = [.. batch.Codes ?? []],
        countGC = batch.Made ?? 0,
        countGCUsed = batch.Used ?? 0,
        cooldown = batch.CooldownSeconds ?? 0,
    };

    public void CreateGiftcodeInfo()
    {
        foreach (var prize in rewards)
            prize.SetGiftcodeIcon(GetIcon(prize));
    }

    public static Picture GetIcon(GiftcodeReward prize)
    {
        var config = ConfigGame.Current;
        // Text that is no number counts as 0, the first entry of a list. Tanks are looked up by
        // the text itself.
        var index = int.TryParse(prize.Type, out var number) ? number : 0;
        // A number outside the enum, such as "9", still parses and ends in the last case, with no
        // picture. An index past the end of a list gives none either.
        return Enum.TryParse<ItemGroup>(prize.Group, out var group) ? group switch
        {
            ItemGroup.Coin => "coins-2",
            ItemGroup.Gem => "gems-2",
            ItemGroup.TankCard => config.FindTank(prize.Type)?.sprite ?? default,
            ItemGroup.SkillCard => config.skillInformations.ElementAtOrDefault(index)?.skillImageActive ?? default,
            ItemGroup.Box => config.treasureFrameLst.ElementAtOrDefault(index),
            _ => default,
        } : default;
    }

    /// <summary>One prize of a batch.</summary>
    public sealed class GiftcodeReward
    {
        public string Type = "";
        public int Qty;
        public string Group = "";
        public int count;
        public bool isUsed;

        public Picture iconSpr { get; private set; }

        public static GiftcodeReward Of(StreamerPrize prize) => new()
        {
            Type = prize.Item ?? "",
            Qty = prize.Amount ?? 0,
            Group = prize.Group ?? "",
            count = prize.Times ?? 0,
            isUsed = prize.IsUsed ?? false,
        };

        public void SetGiftcodeIcon(Picture picture) => iconSpr = picture;
    }
}
