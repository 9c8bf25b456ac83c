/*
 * Checks drawn text by its pixels. Drawn lays a text out in a square and paints it on a clear
 * bitmap of the same size, and the tests count the rows that hold a wanted colour. Rows stand for
 * height, so an outline, a drop or a line of text that went missing lowers the count.
 */
using Durnax.Desktop.Text;
using Durnax.Engine.Drawing;
using Durnax.Engine.Painting;
using Durnax.Engine.Text;
using SkiaSharp;
using Color = Durnax.Engine.Color;

namespace Durnax.Tests.Desktop.Text;

public sealed class LetteringTests
{
    const int Side = 256;

    readonly Typesetter typesetter = new() { Shaper = FontSet.Shared };

    SKBitmap Drawn(string text, float size, TextPaint paint)
    {
        var layout = typesetter.Layout(text, new TextStyle(size) { Align = TextAlign.Center, Wrap = true }, new Vector2(Side));
        var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Lettering.Draw(canvas, FontSet.Shared, [new PictureText(layout, Vector2.Zero, paint)]);
        return bitmap;
    }

    /// <summary>
    /// A row counts once however many of its pixels match: lines of text add their heights, letters
    /// side by side do not.
    /// </summary>
    static int RowsWith(SKBitmap bitmap, Func<SKColor, bool> seen) =>
        Enumerable.Range(0, Side).Count(row => Enumerable.Range(0, Side).Any(column => seen(bitmap.GetPixel(column, row))));

    /// <summary>
    /// Soft edges blend with what lies under them and so fail this exact match.
    /// </summary>
    static bool IsWhite(SKColor pixel) => pixel is { Red: 255, Green: 255, Blue: 255, Alpha: 255 };

    [Fact]
    public void Letters_are_filled_with_their_ink_inside_an_outline_and_a_drop_below()
    {
        var paint = new TextPaint(Color.White) { Outline = 4, Drop = 6, OutlineColor = Color.Black };

        using var lettered = Drawn("ILLI", 64, paint);

        var white = RowsWith(lettered, IsWhite);
        var inked = RowsWith(lettered, pixel => pixel.Alpha == 255);
        Assert.InRange(white, 30, 64);
        // The outline adds 4 rows above and 4 below, the drop 6 more: 45 white rows call for at
        // least 59 inked ones.
        Assert.True(inked >= white + 2 * 4 + 6, $"{inked} rows are inked, {white} of them white");
    }

    [Theory]
    [InlineData("لا تراني")]
    [InlineData("รถถังทุกคันพูดแบบนี้ รถถังทุกคันพูดแบบนี้")]
    [InlineData("おれは草むらだ、おれは草むらだ")]
    public void A_text_of_any_script_draws_each_of_its_lines(string text)
    {
        var layout = typesetter.Layout(text, new TextStyle(48) { Align = TextAlign.Center, Wrap = true }, new Vector2(Side));

        using var lettered = Drawn(text, 48, new TextPaint(Color.White));

        // A line of letters this size fills some 30 rows at least, so a line left undrawn shows.
        Assert.True(RowsWith(lettered, IsWhite) > layout.Lines.Count * 30, $"{layout.Lines.Count} lines");
    }
}
