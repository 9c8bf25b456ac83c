using System.Text.RegularExpressions;
using Durnax.Game.Config;
using Durnax.Game.Localisation;

namespace Durnax.Tests.Game.Localisation;

public sealed partial class TranslationTests : GameTest
{
    // Longest first, so that "#ECOLO" is not read as "#COLO" and "#NUMBER1" not as "#NUMBER" or "#NUM".
    [GeneratedRegex("#ECOLO|#ESIZE|#COLO|#SIZE|#BRL|#(?:TANK|SKILL|GUILD|ITEM)?NAME|#NUMBER1|#NUMBER|#NUM|#POSITION|#WHOTEAM|<[^>]+>")]
    private static partial Regex Marker();

    public static TheoryData<string> Translations =>
        [.. Languages.All.Select(language => language.langCode).Where(code => code != LocalizationText.English)];

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_holds_every_key_with_its_markers(string language)
    {
        var translated = TextTable.Read(language);
        // English's form for one is a form of its own only where the language has one.
        var english = TextTable.Read(LocalizationText.English)
            .Where(entry => !PluralFormTests.IsFormUnusedIn(language, entry.Key))
            .ToDictionary();

        Assert.Empty(english.Keys.Except(translated.Keys));
        Assert.All(english.Where(entry => !PluralFormTests.IsForm(entry.Key)), entry =>
            Assert.True(
                Markers(entry.Value) == Markers(translated[entry.Key]),
                $"{language} {entry.Key}: \"{translated[entry.Key]}\" lost or added a marker of \"{entry.Value}\""));
    }

    // Letters of each table's own script; a text with none of them was left in, or pasted from, another table.
    public static TheoryData<string, string> Scripts => new()
    {
        { "AR", @"\p{IsArabic}" },
        { "JP", @"\p{IsHiragana}|\p{IsKatakana}|\p{IsCJKUnifiedIdeographs}" },
        { "KR", @"\p{IsHangulSyllables}" },
        { "RU", @"\p{IsCyrillic}" },
        { "SR", @"\p{IsCyrillic}" },
        { "TH", @"\p{IsThai}" },
        { "TW", @"\p{IsCJKUnifiedIdeographs}" },
        { "ZH", @"\p{IsCJKUnifiedIdeographs}" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_table_in_its_own_script_writes_no_words_in_latin_letters(string language, string script)
    {
        // Abbreviations such as "VS", "HP" or "OK", a sample address and the game's own name are written alike everywhere.
        var words = new Regex("[a-z]{3,}");
        var strays = TextTable.Read(language)
            .Where(entry => !entry.Value.Contains('@'))
            .Select(entry => (entry.Key, Text: Marker().Replace(entry.Value, "").Replace("Kestrune", "")))
            .Where(entry => !Regex.IsMatch(entry.Text, script) && words.IsMatch(entry.Text))
            .Select(entry => $"{entry.Key}: {entry.Text}");

        Assert.Empty(strays);
    }

    [Fact]
    public void Markers_are_counted_whole()
    {
        Assert.Equal("#COLO #ECOLO #NUMBER", Markers("#COLOMaus#ECOLO #NUMBER"));
        Assert.NotEqual(Markers("#COLOa#ECOLO"), Markers("#COLOa"));
        Assert.NotEqual(Markers("#NUMBER und #NUMBER1"), Markers("#NUMBER und #NUMBER"));
        Assert.NotEqual(Markers("mit #TANKNAME"), Markers("mit #NAME"));
    }

    [Theory]
    [InlineData("EN", "5 Mar")]
    [InlineData("DE", "5. März")]
    [InlineData("RU", "5 мар.")]
    [InlineData("JP", "3月5日")]
    [InlineData("KR", "3월 5일")]
    [InlineData("XX", "5 Mar")]
    public void A_short_date_names_the_month_in_the_players_language(string language, string shown)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal(shown, Durnax.Game.Guild.MailListener.ConvertDayMonth(1551744000000)); // 5 March 2019, UTC
    }

    static string Markers(string text) => string.Join(' ', Marker().Matches(text).Select(match => match.Value).Order());
}
