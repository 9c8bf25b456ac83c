/*
 * Lays out an Arabic sentence around a file name and puts the glyphs in order from left to right,
 * to check that the end of the name and its extension stay together.
 */
using Durnax.Engine.Text;
using Durnax.Game.Social;

namespace Durnax.Tests.Game.Social;

public sealed class ShareNoticeTests
{
    const string File = "صورة مضحكة 2026-03-04 09.00.14.png";

    [Fact]
    public void A_saved_pictures_name_keeps_its_extension_beside_it_in_a_right_to_left_sentence()
    {
        var text = "حُفظت الصورة باسم #NAME. النص في الحافظة.".Replace("#NAME", ShareNotice.ShownName(Path.Combine("shared", File), rightToLeft: true));
        var layout = new Typesetter().Layout(text, new TextStyle(20), new Vector2(float.PositiveInfinity, 1000));

        // The estimating shaper gives each character a glyph of its own code.
        var shown = string.Concat(layout.Glyphs.ToArray().OrderBy(glyph => glyph.Position.X).Select(glyph => (char)glyph.Id.Index));
        Assert.Contains("09.00.14.png", shown.Replace("\u200E", ""));
        // In left-to-right text the name comes back unchanged, with only its folder taken off.
        Assert.Equal(File, ShareNotice.ShownName(Path.Combine("shared", File), rightToLeft: false));
    }
}
