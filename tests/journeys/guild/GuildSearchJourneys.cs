/*
 * Searches by tag and by words without a result, and checks the heading or the reason that the
 * guild page gives.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Localisation;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>A guildless player looks for guilds by what they are known by, and an empty list says the true reason.</summary>
public sealed class GuildSearchJourneys : GuildJourney
{
    [Fact]
    public void A_guild_is_found_by_its_tag_under_the_guilds_found_and_an_empty_list_blames_the_filter_only_when_it_hid_one()
    {
        Found("Iron Comets", "IRC");
        world.SeedGuilds();
        var seeker = world.Launch(Founder).OpenGuildPage();
        Assert.True(seeker.Sees("Recommended guilds"), seeker.Screen);

        (string Typed, string? First, string? Note)[] searches =
        [
            ("IRC", "Iron Comets", null),
            ("zebra", null, "guildNoneFound"),
            ("tail", null, "guildNoneJoinable"),
        ];
        // The searches run on one page, so each answer has to replace the last. No guild matches
        // "zebra", so none was found; "tail" has a match that the filter hides, so the note speaks
        // of joining.
        foreach (var (typed, first, note) in searches)
        {
            seeker.Fill("guildSearchName", typed).Click("guildSearch").Wait(1.2f).Until(() => !IsWaiting(seeker), "the search is answered");
            // An empty result gives null here, which is what the two fruitless searches expect.
            Assert.Equal(first, seeker.Read(() => Guilds.listGuildNormalSearch.FirstOrDefault()?.name));
            if (first != null)
                Assert.True(seeker.Sees("Guilds found") && !seeker.Sees("Recommended guilds"), seeker.Screen);
            else
                Assert.True(seeker.Sees(seeker.Read(() => LocalizationText.GetText(note!))), $"{typed}: {seeker.Screen}");
        }
    }
}
