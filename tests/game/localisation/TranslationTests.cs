using System.Text.RegularExpressions;
using Durnax.Game.Config;
using Durnax.Game.Localisation;

namespace Durnax.Tests.Game.Localisation;

public sealed partial class TranslationTests : GameTest
{
    // Longest first, so that "#ECOLO" is not read as "#COLO" and "#NUMBER" not as "#NUM".
    [GeneratedRegex("#ECOLO|#ESIZE|#COLO|#SIZE|#BRL|#NAME|#NUMBER|#NUM|#WHOTEAM|<[^>]+>")]
    private static partial Regex Marker();

    public static TheoryData<string> Translations =>
        [.. Languages.All.Select(language => language.langCode).Where(code => code != LocalizationText.English)];

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_holds_every_key_with_its_markers(string language)
    {
        var english = TextTable.Read(LocalizationText.English);
        var translated = TextTable.Read(language);

        Assert.Empty(english.Keys.Except(translated.Keys));
        Assert.All(english, entry =>
            Assert.True(
                Markers(entry.Value) == Markers(translated[entry.Key]),
                $"{language} {entry.Key}: \"{translated[entry.Key]}\" lost or added a marker of \"{entry.Value}\""));
    }

    [Fact]
    public void Markers_are_counted_whole()
    {
        Assert.Equal("#COLO #ECOLO #NUMBER", Markers("#COLOMaus#ECOLO #NUMBER"));
        Assert.NotEqual(Markers("#COLOa#ECOLO"), Markers("#COLOa"));
    }

    static string Markers(string text) => string.Join(' ', Marker().Matches(text).Select(match => match.Value).Order());
}
