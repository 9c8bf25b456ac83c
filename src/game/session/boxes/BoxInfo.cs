namespace Durnax.Game.Session;

/// <summary>The box table: what each kind of box may hold, what it costs and how long it takes to open.</summary>
public sealed class BoxInfo
{
    /// <summary>The price of a box that the table lacks.</summary>
    public const int GEM_PRICE_DEFAULT = 1000;

    public readonly List<BoxData> boxDataLst = [];

    public BoxInfo()
    {
    }

    /// <summary>The rows that the login lists. An empty record is left out: read as a box, it would pass for a second box 0.</summary>
    public BoxInfo(IEnumerable<ScriptData> listed)
        : this(listed.Where(record => record.Count > 0).Select(record => record.Read<BoxRow>()))
    {
    }

    public BoxInfo(IEnumerable<BoxRow> rows) => boxDataLst = [.. rows.Select(BoxData.Of)];

    public BoxData? Find(int boxId) => boxDataLst.Find(box => box.id == boxId);

    /// <summary>One kind of box.</summary>
    public sealed class BoxData
    {
        public static BoxData Of(BoxRow row) => new()
        {
            id = row.Id,
            name = row.Name,
            coin = MinMax.Of(row.Coins),
            gem = MinMax.Of(row.Gems),
            skillCard = MinMax.Of(row.SkillCards),
            tankCard = MinMax.Of(row.TankCards),
            timeOpen = row.TimeToOpen,
            gemPrice = row.GemPrice,
            tankCardAtLeastArr = [.. row.SureTankCards],
            skillCardAtLeastArr = [.. row.SureSkillCards],
        };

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

        public readonly record struct MinMax(int min, int max)
        {
            public static MinMax Of(BoxRange range) => new(range.Min, range.Max);
        }
    }
}
