/*
 * Checks that names the game reaches by different routes agree: a room mode's HOST and RANDOM keys
 * against the play mode's title in each language's table, and a guild quest's family against the
 * name that GuildService.FamilyShown gives it.
 */
using Durnax.Game.Guild;
using Durnax.Game.Localisation;

namespace Durnax.Tests.Game.Localisation;

public sealed class NameAgreementTests : GameTest
{
    /// <summary>
    /// The underscore keeps the name apart from the Languages type, which the initializer reads.
    /// </summary>
    public static TheoryData<string> Languages_ => [.. Languages.All.Select(language => language.langCode)];

    // The lobby and the host room name a room's mode by its own key; the mode screen by the play mode's title.
    [Theory]
    [MemberData(nameof(Languages_))]
    public void A_rooms_mode_has_the_name_that_the_mode_screen_gives_it(string language)
    {
        var texts = TextTable.Read(language);

        // Keys are compared with each other, not with fixed words, so a mode may be renamed if its
        // three texts change together.
        Assert.All(new[] { "HOST_SOLO_1VSALL", "RANDOM_SOLO_1VSALL" }, key => Assert.Equal(texts["soloDeathMatch"], texts[key]));
        Assert.All(new[] { "HOST_TEAM_DEATHMATCH_T1VST2", "RANDOM_TEAM_DEATHMATCH_T1VST2" },
            key => Assert.Equal(texts["teamDeathMatch"], texts[key]));
        Assert.All(new[] { "HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2", "RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2" },
            key => Assert.Equal(texts["galasyStoneCapture"], texts[key]));
    }

    /// <summary>
    /// A family with no match, such as "Nobody", is shown as it came.
    /// </summary>
    [Theory]
    [InlineData("Tukiko", "SILVERBACK")]
    [InlineData("Capital Guardians", "LAWWHISPER")]
    [InlineData("Nobody", "Nobody")]
    public void A_guild_quest_names_a_family_by_the_tanks_that_the_garage_shows(string family, string shown) =>
        Assert.Equal(shown, GuildService.FamilyShown(family));
}
