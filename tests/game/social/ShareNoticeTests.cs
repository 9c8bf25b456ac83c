using Durnax.Engine.Text;
using Durnax.Game.Social;

namespace Durnax.Tests.Game.Social;

public sealed class ShareNoticeTests
{
    [Theory]
    [InlineData("حُفظت الصورة باسم #NAME. النص في الحافظة.", "صورة مضحكة 2026-03-04 09.00.14.png", true)]
    [InlineData("Picture saved as #NAME. The text is on your clipboard.", "Funny picture 2026-03-04 09.00.14.png", false)]
    public void A_saved_pictures_name_keeps_its_extension_beside_it_in_either_direction(string sentence, string file, bool isRightToLeft)
    {
        var text = sentence.Replace("#NAME", ShareNotice.ShownName(Path.Combine("shared", file), isRightToLeft));
        var layout = new Typesetter().Layout(text, new TextStyle(20), new Vector2(float.PositiveInfinity, 1000));

        // The estimating shaper gives each character a glyph of its own code.
        var shown = string.Concat(layout.Glyphs.ToArray().OrderBy(glyph => glyph.Position.X).Select(glyph => (char)glyph.Id.Index));
        Assert.Contains("09.00.14.png", shown.Replace("\u200E", ""));
    }
}
