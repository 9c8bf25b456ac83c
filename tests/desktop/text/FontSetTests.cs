/*
 * Checks the shared FontSet, mostly through a Typesetter that uses it as its shaper, so that
 * fonts, markup and text direction are tested together. Glyphs lays a text out without a width
 * limit and returns the placed glyphs, whose ids and positions the tests compare. The last test
 * calls Shape directly from many threads.
 */
using Durnax.Desktop.Text;
using Durnax.Engine.Text;

namespace Durnax.Tests.Desktop.Text;

public class FontSetTests
{
    const string SevenScripts = "Battle Trận đấu Битва การต่อสู้ 战斗 バトル 전투 معركة ۱۲۳";

    readonly Typesetter typesetter = new() { Shaper = FontSet.Shared };

    PlacedGlyph[] Glyphs(string text) => typesetter.Layout(text, new TextStyle(32), Typesetter.Unbounded).Glyphs.ToArray();

    [Fact]
    public void Only_a_character_that_no_font_has_is_reported()
    {
        const string Unassigned = "\U000D0000";

        // Only the layout's effect on MissingGlyphs matters here; the tab and line breaks must not
        // be reported either.
        Glyphs($"{SevenScripts}\t\r\n{Unassigned}");

        Assert.Equal([Unassigned], typesetter.MissingGlyphs);
    }

    [Fact]
    public void Arabic_letters_join_even_across_a_change_of_colour()
    {
        var joined = Glyphs("سلم").Select(glyph => glyph.Id).ToList();

        // A letter standing alone has another glyph than the same letter joined on both sides, so
        // finding the lone one would mean that nothing was joined.
        Assert.DoesNotContain(Glyphs("ل")[0].Id, joined);
        Assert.Equal(joined, Glyphs("س<color=red>ل</color>م").Select(glyph => glyph.Id));
    }

    [Theory]
    [InlineData("المهارات (اضغط)", "(....)........")]
    [InlineData("(اضغط) المهارات", "........(....)")]
    [InlineData("كلمة (OK)", "(..)....")]
    [InlineData("مرحبا [Regular1] مرحبا", ".....[........].....")]
    [InlineData("Regular1 (مرحبا)", "........(.....)")]
    public void Brackets_in_a_right_to_left_run_are_mirrored_so_that_they_still_enclose(string text, string seen)
    {
        var shapes = "()[]".ToDictionary(bracket => Glyphs($"{bracket}")[0].Id, bracket => bracket);

        // Glyphs are read by position, not by text order, and each one that is not a bracket
        // becomes a dot. Spaces yield no glyph, so four letters and "(OK)" give "(..)....".
        var fromTheLeft = Glyphs(text).OrderBy(glyph => glyph.Position.X).Select(glyph => shapes.GetValueOrDefault(glyph.Id, '.'));

        Assert.Equal(seen, string.Concat(fromTheLeft));
    }

    [Fact]
    public void Apps_on_many_threads_get_the_same_glyphs()
    {
        var results = new IReadOnlyList<ShapedGlyph>[64];

        Parallel.For(0, results.Length, index => results[index] = FontSet.Shared.Shape(SevenScripts, rightToLeft: false));

        Assert.All(results, glyphs => Assert.Equal(results[0], glyphs));
    }
}
