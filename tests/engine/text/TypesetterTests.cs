/*
 * Checks how the typesetter breaks, shrinks, orders and aligns text, picks Korean particles,
 * places the caret and reuses layouts. Most cases use the style Line, or Paragraph, which is Line
 * with wrapping, and expect numbers that follow from the letter sizes given below. Lay makes a new
 * typesetter for each call, while the test of reuse keeps one and asks it again and again.
 */
using CsCheck;
using Durnax.Engine.Text;

namespace Durnax.Tests.Engine.Text;

public class TypesetterTests
{
    // At this size the estimating shaper makes a letter 10 wide, an ideograph 20, and a line 25 high.
    static readonly TextStyle Line = new(20);
    static readonly TextStyle Paragraph = Line with { Wrap = true };

    /// <summary>
    /// The default width never forces a break, and a height of 1000 has room for 40 lines of 25.
    /// </summary>
    static TextLayout Lay(string text, TextStyle style, float width = float.PositiveInfinity, float height = 1000) =>
        new Typesetter().Layout(text, style, new Vector2(width, height));

    /// <summary>
    /// The space at a break stays in its line but takes no room: "one two " fits 70. At 130 "one
    /// two three" would fit, yet "three" moves down to join the short "go", while "four" may stand
    /// alone. At width 1 each line still takes one letter.
    /// </summary>
    [Theory]
    [InlineData("one two three", 70, "one two |three")]
    [InlineData("one\n\ntwo", 70, "one||two")]
    [InlineData("well-known", 70, "well-|known")]
    [InlineData("abcdefgh", 30, "abc|def|gh")]
    [InlineData("开始战斗。好", 80, "开始|战斗。好")]
    [InlineData("ประตูคะแนน", 60, "ประตู|คะแนน")]
    [InlineData("ポイントを受け取りました", 140, "ポイントを|受け取りました")]
    [InlineData("ゴールチョコ", 60, "ゴール|チョコ")]
    [InlineData("新しいギルドを作成しますか？", 240, "新しいギルドを|作成しますか？")]
    [InlineData("招待が届きました。", 120, "招待が|届きました。")]
    [InlineData("「ゴール」、ショー", 120, "「ゴール」、|ショー")]
    [InlineData("Cards to unlock: 10", 180, "Cards to |unlock: 10")]
    [InlineData("one two three go", 130, "one two |three go")]
    [InlineData("one two three four", 130, "one two three |four")]
    [InlineData("ab", 1, "a|b")]
    public void Lines_break_where_the_script_allows(string text, float width, string lines) =>
        Assert.Equal(lines, string.Join('|', Lay(text, Paragraph, width).Lines.Select(line => text[line.Start..line.End])));

    /// <summary>
    /// The word is 100 wide at size 20, so a width of 75 asks for size 15. A width of 40 would need
    /// size 8, but MinSize stops it at 10 and the text overflows. In the last case two lines would
    /// fit at full size, yet the word shrinks rather than splits.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 25, 20, false)]
    [InlineData(false, 75, 25, 15, false)]
    [InlineData(false, 100, 12, 12, false)]
    [InlineData(false, 40, 25, 10, true)]
    [InlineData(true, 75, 100, 15, false)]
    public void A_text_shrinks_no_more_than_it_must_and_rather_than_split_a_word(
        bool wrap, float width, float height, float size, bool overflows)
    {
        var layout = Lay("tenletters", Line with { MinSize = 10, Wrap = wrap }, width, height);

        Assert.Equal((size, overflows), (layout.FontSize, layout.Overflows));
    }

    /// <summary>
    /// The expected strings list the glyphs from left to right as seen, without spaces. Digits keep
    /// their order inside Arabic: 120 stands to the left of the letters but is still 1, 2, 0.
    /// </summary>
    [Theory]
    [InlineData("ابج 120", "120جبا")]
    [InlineData("hi ابج دو!", "hiودجبا!")]
    [InlineData("اب Bob_7 جد!", "!دجBob_7با")]
    [InlineData("اب 3/10 50%", "50%3/10با")]
    [InlineData("اب x(y)", "x(y)با")]
    [InlineData("+ 260", "+260")]
    [InlineData("a\u202Ebc", "abc")]
    public void Mixed_directions_come_out_in_reading_order(string text, string leftToRight)
    {
        var glyphs = Lay(text, Line).Glyphs.ToArray().OrderBy(glyph => glyph.Position.X);

        // Reading a glyph's index back as a character works only with a shaper that numbers glyphs
        // by character. The override mark is dropped before comparing; had it taken effect, "bc"
        // would come out as "cb".
        Assert.Equal(leftToRight, string.Concat(glyphs.Select(glyph => (char)glyph.Id.Index)).Replace("\u202E", ""));
    }

    // In a right-to-left interface a sentence of its language reads from the right though a Latin name begins it; a
    // line with no right-to-left letter, such as a name alone, stays as it is.
    [Theory]
    [InlineData("Bob ابج", "جباBob")]
    [InlineData("Bob 3 ابج", "جباBob3")]
    [InlineData("Bob Ann", "BobAnn")]
    public void A_right_to_left_interface_reads_its_sentences_from_the_right(string text, string leftToRight)
    {
        var layout = new Typesetter { ReadsRightToLeft = true }.Layout(text, Line, new Vector2(float.PositiveInfinity, 1000));

        Assert.Equal(leftToRight, string.Concat(layout.Glyphs.ToArray().OrderBy(glyph => glyph.Position.X).Select(glyph => (char)glyph.Id.Index)));
    }

    // A Korean particle written in both forms takes the one that the sound before it asks for; after a mark, whose
    // sound nobody knows, it stays as written.
    [Theory]
    [InlineData("열쇠이(가) 부족합니다", "열쇠가 부족합니다")]
    [InlineData("TITAN을(를) 사용할까요?", "TITAN을 사용할까요?")]
    [InlineData("LAWWHISPER을(를)", "LAWWHISPER를")]
    [InlineData("레벨 2(으)로", "레벨 2로")]
    [InlineData("레벨 10(으)로", "레벨 10으로")]
    [InlineData("서울(으)로, 길(으)로", "서울로, 길로")]
    [InlineData("<color=#FBBB0A>검</color>을(를)", "검을")]
    [InlineData("\"검\"을(를)", "\"검\"을(를)")]
    public void A_korean_particle_takes_the_form_that_the_word_before_it_asks_for(string text, string shown)
    {
        // A final consonant decides the form: TITAN has one, LAWWHISPER as Koreans say it has
        // none. For (으)로 a final ㄹ counts as a vowel, hence 서울로, and 10 is read 십, hence 으로.
        var typesetter = new Typesetter { ResolvesKoreanParticles = true };

        Assert.Equal(shown, typesetter.Layout(text, Line, new Vector2(float.PositiveInfinity, 1000)).Text);
        // With the setting left alone and a plain style, both the double form and the colour tags
        // must come through untouched.
        Assert.Equal(text, new Typesetter().Layout(text, Line with { Plain = true }, new Vector2(float.PositiveInfinity, 1000)).Text);
    }

    [Fact]
    public void Alignment_ignores_the_space_at_a_break_and_starts_arabic_on_the_right()
    {
        // Each line is 30 wide without its space, which leaves 10 on either side of a width of 50.
        // Two lines are 50 high, so 25 is left above them in a height of 100.
        var centred = Lay("one two", Paragraph with { Align = TextAlign.Center }, 50, 100);

        Assert.Equal(new Rect(10, 25, 30, 50), centred.Bounds);
        Assert.Equal(70, Lay("ابج", Line, 100).Bounds.X);
    }

    [Fact]
    public void The_caret_steps_over_whole_letters_and_follows_their_direction()
    {
        var latin = Lay("e\u0301😀x", Line);
        var arabic = Lay("ابج", Line);

        // The accent belongs to the e and the emoji takes two chars, so the stops are 0, 2, 4 and
        // 5. At either end the caret stays where it is.
        Assert.Equal([2, 4, 2, 0, 5], [latin.Next(0), latin.Next(2), latin.Previous(4), latin.Previous(0), latin.Next(5)]);
        Assert.Equal(4, latin.IndexAt(new Vector2(22, 0)));
        Assert.Equal([30f, 20f, 0f], [arabic.Caret(0).X, arabic.Caret(1).X, arabic.Caret(3).X]);
        // The selection is one run in the text but two areas on screen: "ab" covers 0 to 20, and
        // the first Arabic letter is the rightmost, from 40 to 50.
        Assert.Equal([(0f, 20f), (40f, 10f)], Lay("abابج", Line).Selection(0, 3).Select(area => (area.X, area.Width)));
    }

    [Fact]
    public void Any_text_fits_the_box_that_it_measured_and_has_a_caret_everywhere()
    {
        // Among the pieces are half a surrogate pair, an accent that may have no letter before it,
        // unpaired brackets and a size tag.
        string[] pieces = ["a", "bc", " ", "\n", "\r", "ا", "1", "(", ")", "字", "\u0301", "\uD83D", "<size=33>"];
        Gen.Select(Gen.Int[0, pieces.Length - 1].Array[0, 30], Gen.Float[40, 200]).Sample((parts, width) =>
        {
            var text = string.Concat(parts.Select(part => pieces[part]));
            var size = new Typesetter().Measure(text, Paragraph, width);
            // The measured size comes back as the box itself, with no slack, so any difference
            // between measuring and laying out shows as an overflow.
            var layout = Lay(text, Paragraph, size.X, size.Y);

            Assert.False(layout.Overflows);
            // The end of the text is a caret place too, hence <=. The length is that of the laid
            // out text, which no longer holds the tags.
            for (var index = 0; index <= layout.Text.Length; index++)
                Assert.InRange(layout.IndexAt(layout.Caret(index).Center), 0, layout.Text.Length);
        });
    }

    [Fact]
    public void A_layout_in_use_outlives_a_flood_of_others()
    {
        var typesetter = new Typesetter();
        var title = typesetter.Layout("title", Line, Typesetter.Unbounded);
        for (var score = 0; score < 10_000; score++)
        {
            // Each score is a new text, while the title is asked for in every round and so stays
            // in use. Were it dropped to make room, Layout would return another object and Same
            // would fail.
            typesetter.Measure($"{score}", Line);
            Assert.Same(title, typesetter.Layout("title", Line, Typesetter.Unbounded));
        }
    }
}
