/*
 * Puts the same sentence in eight languages into a column, one row each, so that gaps in a font or
 * uneven heights stand out.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Art;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Game.Art.Widgets;

namespace Durnax.Dev.Gallery;

/// <summary>Every script that the game ships, plain, outlined and shrunk onto a button.</summary>
public sealed class ScriptsPage() : GalleryPage("scripts")
{
    /// <summary>
    /// Each one keeps a Latin name and a coloured number, so scripts mix within a line and the
    /// markup is tested too, also in Arabic, which runs from right to left.
    /// </summary>
    static readonly string[] Sentences =
    [
        "Rex wins <color=#6CE300>25</color> trophies",
        "Rex giành được <color=#6CE300>25</color> chiếc cúp",
        "Rex получает <color=#6CE300>25</color> кубков",
        "Rex ได้รับ <color=#6CE300>25</color> ถ้วยรางวัล",
        "Rex 贏得 <color=#6CE300>25</color> 個獎盃",
        "Rex はトロフィーを <color=#6CE300>25</color> 個獲得",
        "Rex 님이 트로피 <color=#6CE300>25</color>개 획득",
        "فاز Rex بـ <color=#6CE300>25</color> كأسًا",
    ];

    public override void Build() =>
        Stage.Add(Canvas(Page(Literal("Scripts"), onBack: null, Column(gap: 8, Sentences.Select(Sample)))));

    /// <summary>
    /// The button is held to a width of 340 whatever the text, which forces a long sentence to
    /// shrink.
    /// </summary>
    static Line Sample(string text) =>
        ListRow(
            Literal(text).Left().Grow(), Heading().Saying(text).Grow(), SmallButton(null, Look.Quiet).Saying(text).Width(340));
}
