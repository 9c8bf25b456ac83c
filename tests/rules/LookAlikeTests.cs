/*
 * Checks that names and banned words are recognised behind look-alike letters, invisible
 * characters, fullwidth forms and changed case. Names are compared by their skeletons, while
 * BannedWords searches a whole line.
 */
using Durnax.Rules;

namespace Durnax.Tests.Rules;

public sealed class LookAlikeTests
{
    /// <summary>
    /// Fails on a system without the confusables data, which tells a missing table apart from a
    /// wrong rule.
    /// </summary>
    [Fact]
    public void The_system_gives_the_confusables() => Assert.True(LookAlikes.KnowsConfusables);

    /// <summary>Another script's letters, fullwidth forms, case and what shows nothing make no second name.</summary>
    [Theory]
    [InlineData("Alpha1622", "\u0410lpha1622", true)]
    [InlineData("A622", "\u0410622", true)]
    [InlineData("Iron Wolves", "IRON WOLVES", true)]
    [InlineData("Iron Wolves", "\uFF29ron Wolves", true)]
    [InlineData("Iron Wolves", "Iron\u3164 Wolves", true)]
    [InlineData("Iron Wolves", "Iron Wo\u034Flves", true)]
    [InlineData("Nguyễn", "Nguyen", false)]
    [InlineData("Iron Wolves", "Iron Wolf", false)]
    public void Names_meet_in_their_skeleton_when_they_look_alike(string one, string other, bool alike) =>
        Assert.Equal(alike, LookAlikes.Skeleton(one) == LookAlikes.Skeleton(other));

    /// <summary>
    /// A combining mark does not hide a banned word, although an accent keeps two names apart
    /// above. "you make it" shares only its beginning with the banned phrase and passes.
    /// </summary>
    [Theory]
    [InlineData("you machine", true)]
    [InlineData("well, you m\u0430chine!", true)]
    [InlineData("you ma\u034Fchine", true)]
    [InlineData("you ma\u3164chine", true)]
    [InlineData("\uFF59\uFF4F\uFF55 \uFF4D\uFF41\uFF43\uFF48\uFF49\uFF4E\uFF45", true)]
    [InlineData("you mac\u0331hine", true)]
    [InlineData("YOU MACHINE", true)]
    [InlineData("you make it", false)]
    [InlineData("", false)]
    public void A_banned_word_is_found_however_it_is_dressed(string line, bool found) =>
        Assert.Equal(found, new BannedWords(["you machine"]).AreIn(line));
}
