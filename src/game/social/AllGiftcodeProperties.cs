namespace Durnax.Game.Social;

/// <summary>A streamer's batch of codes as the server keeps it.</summary>
public sealed class AllGiftcodeProperties
{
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

    public static AllGiftcodeProperties CreateJsonData(string json)
    {
        var data = ScriptData.TryParse(json, out var parsed) ? parsed : [];
        return new()
        {
            rewards = (data.GetDataList("rewards") ?? []).ConvertAll(GiftcodeReward.From),
            giftcodes = data.GetStringList("giftcodes") ?? [],
            countGC = data.Number("countGC") ?? 0,
            countGCUsed = data.Number("countGCUsed") ?? 0,
            cooldown = data.Number("cooldown") ?? 0,
        };
    }

    public void CreateGiftcodeInfo()
    {
        foreach (var prize in rewards)
            prize.SetGiftcodeIcon(GetIcon(prize));
    }

    public static Picture GetIcon(GiftcodeReward prize)
    {
        var config = ConfigGame.Current;
        var index = int.TryParse(prize.Type, out var number) ? number : 0;
        return Enum.TryParse<ItemGroup>(prize.Group, out var group) ? group switch
        {
            ItemGroup.Coin => "coins-2",
            ItemGroup.Gem => "gems-2",
            ItemGroup.TankCard => config.FindTank(prize.Type)?.sprite ?? default,
            ItemGroup.SkillCard => config.skillInfomations.ElementAtOrDefault(index)?.skillImageActive ?? default,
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

        public static GiftcodeReward From(ScriptData data) => new()
        {
            Type = data.GetString("Type") ?? "",
            Qty = data.Number("Qty") ?? 0,
            Group = data.GetString("Group") ?? "",
            count = data.Number("count") ?? 0,
            isUsed = data.GetBool("isUsed") ?? false,
        };

        public void SetGiftcodeIcon(Picture picture) => iconSpr = picture;
    }
}
