/*
 * Shows the key box of the player's current kind with its chances, and opens it once there are
 * enough keys. Becoming active is what fills the popup: OnEnable reads the user and the config,
 * passes the plain chances through Chances for the VIP level, and writes them into the tiles that
 * Offer built. The position in GradeKeys ties together a grade's chance, tile, text, icon and
 * colour.
 */
namespace Durnax.Game.Results;

/// <summary>The popup of the box that chest keys open.</summary>
public sealed class BoxController : BoxPanel
{
    const int Grades = 4;
    const int LeastKeys = 10;
    const int VipPercent = 5;

    static readonly string[] GradeKeys = ["normal", "rare", "epic", "legendary"];

    public Button open_btn { get; private set; } = null!;

    readonly Label[] chanceTexts = [.. GradeKeys.Select(_ => Heading())];
    readonly ProgressBar boxCardCount_txt = Bar(Theme.Orange, height: 56);
    Widget[] boxProbabilityArr = [];

    /// <summary>
    /// The chances in percent of the four grades of reward, which each VIP level shifts towards the better ones.
    /// </summary>
    public static float[] Chances(ReadOnlySpan<float> plain, int vip)
    {
        var (normal, rare, epic, legendary) = (plain[0], plain[1], plain[2], plain[3]);
        if (normal + rare + epic <= 98)
        {
            (normal, rare, epic) = (Lowered(normal), Lowered(rare), Lowered(epic));
            // Legendary takes what the others give up. At VIP 2 the shift is a tenth, so 70, 20,
            // 8, 2 turns into 63, 18, 7, and legendary gets 100 - 88 = 12.
            legendary = 100 - (normal + rare + epic);
        }
        else
        {
            (rare, epic) = (rare + Shift(rare), epic + Shift(epic));
            // Legendary stays as it was here, and normal pays for the rise. At VIP 4, 80, 15, 5, 0
            // gives rare 18 and epic 6, which leaves normal 76.
            normal = Math.Max(0, 100 - (rare + epic));
        }

        // With no normal share left to pay, rare gives way: 0, 60, 40, 0 at VIP 4 rises to rare 72
        // and epic 48, and rare is cut back to 52.
        if (normal <= 0)
            rare = 100 - legendary - epic;
        if (rare <= 0)
            epic = 100 - legendary - normal - rare;

        return [normal, rare, epic, legendary];

        float Shift(float chance) => MathF.Round(chance * vip * VipPercent / 100);
        float Lowered(float chance) => Math.Max(0, chance - Shift(chance));
    }

    protected override IEnumerable<Widget> Offer() =>
    [
        Row(gap: 16, boxProbabilityArr = [.. GradeKeys.Select(ChanceTile)]),
        Row(gap: 32,
            Layers(boxCardCount_txt.Margin(left: 32), Icon("key", 88).At(Anchor.Left, -8)).Grow(),
            open_btn = Button("open", Look.Primary, Open).Width(360).Named("openKeyBox")),
    ];

    protected override void OnEnable()
    {
        var (kind, config) = (User.typeBoxCard, ConfigGame.Current);
        // Named as its tile and its opening screen name it, whichever kind of box the keys open.
        ShowBox(kind, TreasureManager.KeyBoxName);
        // The array is flat, four chances to a kind: kind 1 reads indices 4 to 7 and needs a
        // length of 8. A kind beyond its end gets zeros, which hide all the tiles.
        var chances = (kind + 1) * Grades <= config.probabilityArr.Length
            ? Chances(config.probabilityArr.AsSpan(kind * Grades), User.vip)
            : new float[Grades];
        foreach (var (grade, chance) in chances.Index())
        {
            boxProbabilityArr[grade].Active = chance > 0;
            chanceTexts[grade].Text = Measures.Percent(MathF.Round(chance), "F0");
        }

        boxCardCount_txt.Show(User.boxCard, TreasureManager.KeysNeeded);
        open_btn.Interactable = open_btn.Shines = User.boxCard >= LeastKeys;
    }

    Widget ChanceTile(string key, int grade) =>
        Row(gap: 12, Icon($"cards/tank-{grade}", 72), Column(gap: 0, Label(key, Theme.SmallSize), chanceTexts[grade]))
            .Skinned(Skins.Accent(Theme.Of((TypeTankAndSkill)grade))).Pad(16, 8).Grow();

    void Open()
    {
        Hide();
        BoxScreen.OpenBox();
    }
}
