namespace Durnax.Engine.Text;

/// <summary>Where a line may end, in the scripts that we show.</summary>
static class LineBreaks
{
    const string NeverFirst = ",.!?:;%)]}…、。，．！？：；）］｝」』】》〉・ー～々ぁぃぅぇぉっゃゅょァィゥェォッャュョๆฯ";
    const string NeverLast = "([{（［｛「『【《〈";

    // Thai has no spaces between words. Without a dictionary, these vowels are the sure edges of a syllable.
    const string ThaiSyllableStarts = "เแโใไ";
    const string ThaiSyllableEnds = "ะำๆ";

    public static bool IsSpace(char letter) => letter is ' ' or '\t' or '\r' or '\u200B' or '\u3000';

    public static bool IsIdeographic(char letter) => letter is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF9F');

    public static bool Between(char before, char after)
    {
        if (IsSpace(after) || NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;

        return IsSpace(before)
            || (before == '-' && char.IsLetter(after))
            || IsIdeographic(before)
            || IsIdeographic(after)
            || ThaiSyllableStarts.Contains(after)
            || ThaiSyllableEnds.Contains(before);
    }
}
