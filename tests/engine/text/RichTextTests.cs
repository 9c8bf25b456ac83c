/*
 * Checks how markup tags give glyphs their colour and size, and that text which only resembles a
 * tag is kept. Lay sets each text at size 20, so any other size on a glyph comes from a tag.
 */
using Durnax.Engine.Text;

namespace Durnax.Tests.Engine.Text;

public class RichTextTests
{
    static TextLayout Lay(string text) => new Typesetter().Layout(text, new TextStyle(20), Typesetter.Unbounded);

    [Theory]
    [InlineData("<color=#f00>", "#FF0000FF")]
    [InlineData("<color=#00d2ff>", "#00D2FFFF")]
    [InlineData("<color=#2BC90080>", "#2BC90080")]
    [InlineData("<COLOR=ORANGE>", "#FFA500FF")]
    [InlineData("<color=\"white\">", "#FFFFFFFF")]
    public void A_colour_may_be_written_in_many_ways(string tag, string color) =>
        Assert.Equal(Color.Parse(color), Lay(tag + "x").Glyphs[0].Color);

    [Fact]
    public void Closing_a_tag_brings_back_the_one_around_it()
    {
        var glyphs = Lay("<color=red>a<size=40><color=blue>b</color>c</size></color>d</color>").Glyphs.ToArray();

        // The c is red again but still 40 high, as only the inner colour has closed. The last
        // closing tag has nothing left to close and is not shown.
        Assert.Equal([Color.Red, Color.Blue, Color.Red, null], glyphs.Select(glyph => glyph.Color));
        Assert.Equal([20f, 40f, 40f, 20f], glyphs.Select(glyph => glyph.Size));
    }

    [Theory]
    [InlineData("1 < 2 <3")]
    [InlineData("<color=#12345>x")]
    [InlineData("<size=NaN><size=0><tank>")]
    public void What_is_no_tag_is_shown(string text) => Assert.Equal(text, RichText.Strip(text));

    [Theory]
    [InlineData("<size=300>Bob")]
    [InlineData("</color><b>")]
    [InlineData("Bob<")]
    public void An_escaped_name_reads_as_it_was_typed(string name)
    {
        // A second escape must change nothing that is read. The "b>" added after it would complete
        // a tag with "Bob<" if the escape did not hold at the end of the name.
        var layout = Lay(RichText.Colored(RichText.Escape(RichText.Escape(name)) + "b>", Color.Red));

        Assert.Equal(name + "b>", layout.Text);
        Assert.All(layout.Glyphs.ToArray(), glyph => Assert.Equal((Color.Red, 20f), (glyph.Color, glyph.Size)));
    }
}
