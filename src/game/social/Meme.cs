using Durnax.Engine.Text;

namespace Durnax.Game.Social;

/// <summary>A ready-made funny picture and the two lines of its caption, a text of the tables over its top and bottom.</summary>
public sealed record Meme(string Id, string TopKey, string BottomKey)
{
    /// <summary>The packaged memes, in the order they are offered.</summary>
    public static readonly IReadOnlyList<Meme> All =
    [
        new("meme-robot", "memeRobotTop", "memeRobotBottom"),
        new("meme-bush", "memeBushTop", "memeBushBottom"),
        new("meme-trophy", "memeTrophyTop", "memeTrophyBottom"),
        new("meme-skull", "memeSkullTop", "memeSkullBottom"),
    ];

    public Picture Picture => $"memes/{Id}";
}

/// <summary>
/// Where a meme's caption goes, in shares of the picture's side. The screens and the shared picture set it alike, so
/// the caption is shaped and broken into lines as every other text of the game is, in the player's language.
/// </summary>
public static class MemeCaption
{
    const float Inset = 0.06f;
    const float Band = 0.25f;
    const float TextShare = 0.08f;
    const float SmallestShare = 0.06f;

    // The smallest text that a player must read.
    const float SmallestReadable = 24;

    /// <summary>The picture with its caption over it, at a side of so many units.</summary>
    public static Widget Card(float side, out Image picture, out Label top, out Label bottom)
    {
        var inset = side * Inset;
        return Layers(
                picture = Illustration().Rounded(side / 16),
                top = Line(side).Top().At(Anchor.TopEdge, inset, inset),
                bottom = Line(side).Do(it => it.Style = it.Style with { VerticalAlign = VerticalAlign.Bottom })
                    .At(Anchor.BottomEdge, inset, inset))
            .Size(side);
    }

    public static void Show(Meme meme, Image picture, Label top, Label bottom)
    {
        picture.Picture = meme.Picture;
        top.Key = meme.TopKey;
        bottom.Key = meme.BottomKey;
    }

    /// <summary>The caption as it is laid over the picture drawn at a side of so many pixels.</summary>
    public static IReadOnlyList<PictureText> Over(Meme meme, int side)
    {
        var inset = side * Inset;
        var box = new Vector2(side - 2 * inset, side * Band);
        return
        [
            Laid(Line(side).Top(), meme.TopKey, box, new Vector2(inset, inset)),
            Laid(Line(side).Do(it => it.Style = it.Style with { VerticalAlign = VerticalAlign.Bottom }), meme.BottomKey, box,
                new Vector2(inset, side - inset - box.Y)),
        ];
    }

    static PictureText Laid(Label line, string key, Vector2 box, Vector2 corner) =>
        new(Typesetter.Current.Layout(LocalizationText.GetText(key), line.Style, box), corner, line.Ink);

    // Never below the smallest readable size, even on a small tile.
    static Label Line(float side)
    {
        var size = Math.Max(SmallestReadable, side * TextShare);
        return Label(size: size).Outlined().Wrapped().Height(side * Band).PassThrough()
            .Do(it => it.Style = it.Style with { MinSize = Math.Max(SmallestReadable, side * SmallestShare) });
    }
}
