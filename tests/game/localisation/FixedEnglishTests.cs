/*
 * Pins some English texts to their exact wording, odd spacing included, and checks that each other
 * language's table holds something different under the same key. The tables are read directly
 * through TextTable.Read, so the current language plays no part.
 */
using Durnax.Game.Localisation;

namespace Durnax.Tests.Game.Localisation;

public sealed class FixedEnglishTests : GameTest
{
    // Texts that the screens have always shown in English: English keeps each as it stood, every other table says it itself.
    public static TheoryData<string, string> Fixed => new()
    {
        { "featureLocked", "This feature will be unlock after battle 10" },
        { "maintenanceNoEnd", "Sorry, the servers are under maintenance. Please try again later." },
        { "maintenanceUntil", "Sorry, the servers are under maintenance. Please try again in about {0}." },
        { "mailGloryBoxReceived", "You have got glory box." },
        { "bossGreeting", "Well well...Look who's  here?#BRLI heard you like to live dangerously…" },
        { "bossFarewell", "Yasss! You go man!!#BRLFrom now, you have to fight with real people in real battle. It's not easy anymore.#BRLI can't wait to see you rock!" },
        { "shareInvite", "Come and play with me.Kestrune - Online multiplayer game." },
        { "userIdLine", "UserID: #NAME" },
        { "timeDaysClock", "{0:00}D {1}" },
        { "timeDaysHoursMinutes", "{0:00}d:{1:00}h:{2:00}m" },
    };

    /// <summary>
    /// Rewording one of these in the English table means changing it in Fixed too, and the keys
    /// must exist in each language's table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fixed))]
    public void A_fixed_english_text_stands_in_english_and_is_translated_everywhere_else(string key, string english)
    {
        Assert.Equal(english, TextTable.Read(LocalizationText.English)[key]);
        // Collects the codes whose text equals the English to the letter, so that a failure names
        // the languages still to be translated.
        var untranslated = Languages.All.Select(language => language.langCode)
            .Where(code => code != LocalizationText.English && TextTable.Read(code)[key] == english);

        Assert.Empty(untranslated);
    }
}
