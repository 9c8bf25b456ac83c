using BoxConfigData = Durnax.Game.PlayerData.LocalDataInteractive.BoxConfigWrapper.BoxConfigData;

namespace Durnax.Game.Results;

/// <summary>The box table: what each kind of box may hold, what it costs and how long it takes to open.</summary>
public sealed class BoxInfo
{
    /// <summary>The price of a box that the table lacks.</summary>
    public const int GEM_PRICE_DEFAULT = 1000;

    public readonly List<BoxData> boxDataLst = [];

    public BoxInfo()
    {
    }

    /// <summary>An empty record is left out: read as a box, it would pass for a second box 0.</summary>
    public BoxInfo(List<ScriptData> dataLst) =>
        boxDataLst = [.. dataLst.Where(record => record.Count > 0).Select(record => record.To<BoxData>())];

    /// <summary>A packaged table may hold a gap, which is left out.</summary>
    public BoxInfo(IEnumerable<BoxConfigData?> boxConfigDatas) => boxDataLst =
    [
        .. boxConfigDatas.OfType<BoxConfigData>().Select(box => new BoxData
        {
            id = box.IDBox,
            name = box.name,
            coin = new(box.minCoin, box.maxCoin),
            gem = new(box.minGem, box.maxGem),
            skillCard = new(box.minSkill, box.maxSkill),
            tankCard = new(box.minSkin, box.maxSkin),
            timeOpen = $"{box.timeOpen}",
            gemPrice = box.gemPrice,
            tankCardAtLeastArr = [box.commonTankSure, box.rareTankSure, box.epicTankSure, box.legendaryTankSure],
            skillCardAtLeastArr = [box.commonSkillSure, box.rareSkillSure, box.epicSkillSure, box.legendarySkillSure],
        }),
    ];

    public BoxData? Find(int boxId) => boxDataLst.Find(box => box.id == boxId);

    /// <summary>One kind of box. The field names are the backend's keys.</summary>
    public sealed class BoxData
    {
        public int id;
        public string name = "";
        public MinMax coin;
        public MinMax gem;
        public MinMax skillCard;
        public MinMax tankCard;

        /// <summary>Milliseconds, as text.</summary>
        public string timeOpen = "0";

        /// <summary>How long the box's timer runs; nothing for a box that opens at once.</summary>
        public long WaitMilliseconds => Math.Max(0, ScriptNumbers.Parse<long>(timeOpen) ?? 0);
        public int gemPrice;

        /// <summary>Guaranteed cards by rarity.</summary>
        public int[] tankCardAtLeastArr = [];
        public int[] skillCardAtLeastArr = [];

        /// <summary>The rarity that a guarantee names.</summary>
        public static int GetCardType(int[] cardAtleastArr) => Math.Max(0, Array.FindIndex(cardAtleastArr, count => count > 0));

        public readonly record struct MinMax(int min, int max);
    }
}
