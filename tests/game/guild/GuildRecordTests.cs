/*
 * Checks small rules of the guild's records that need no server: level from experience, name
 * search, the recipients line of a mail, and a member's role. The inputs are built in place. The
 * recipients test also registers its service with Singles, because MailListener is called
 * statically and is handed nothing but the tags.
 */
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Session;

namespace Durnax.Tests.Game.Guild;

public sealed class GuildRecordTests : GameTest
{
    /// <summary>
    /// Reaching a threshold counts, so 99 is level 1 and 100 is level 2. Experience below the first
    /// threshold gives 0, and the number of thresholds is the ceiling.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(250, 3)]
    [InlineData(9999, 3)]
    public void A_level_counts_the_thresholds_reached(int exp, int level) =>
        Assert.Equal(level, GuildService.LevelOf(exp, [0, 100, 250]));

    /// <summary>
    /// Either text may begin the other, so typing past the end of a name still finds it. Case
    /// matters, and an empty search matches.
    /// </summary>
    [Theory]
    [InlineData("Alex", "Al", true)]
    [InlineData("Al", "Al", true)]
    [InlineData("alex", "Al", false)]
    [InlineData("Bob", "Al", false)]
    [InlineData("Alex", "Alexander", true)]
    [InlineData("Bob", "", true)]
    public void A_search_matches_a_name_that_it_begins_or_that_begins_it(string name, string text, bool matches) =>
        Assert.Equal(matches, PopupAnnouncementSelect.Matches(name, text));

    [Fact]
    public void An_announcement_names_its_recipients_or_the_whole_guild()
    {
        LocalizationText.SetLanguage("EN");
        var guild = new Durnax.Game.Session.GuildProfile { totalMember = 3 };
        Singles.Set(new GuildService
        {
            playerGuild = guild,
            listPlayerInGuild = [new() { UserId = "a", displayName = "Ann" }, new() { UserId = "b", displayName = "Bob" }],
        });

        // An unknown id adds no name but leaves its separator. Three tags equal totalMember, which
        // gives "All" although "c" is unknown, and null gives an empty text.
        List<string>?[] tags = [["a", "b"], ["a", "stranger"], ["a", "b", "c"], null];
        Assert.Equal(["Ann, Bob", "Ann, ", "All", ""], tags.Select(MailListener.GetListUserFromTagMail));
        guild.totalMember = 0;
        // No tags against no members is again an equal count, hence "All".
        Assert.Equal("All", MailListener.GetListUserFromTagMail([]));

        LocalizationText.SetLanguage("DE");
        Assert.Equal("Alle", MailListener.GetListUserFromTagMail([]));
    }

    [Fact]
    public void A_role_is_read_from_the_three_groups_and_a_stranger_counts_as_a_member()
    {
        var guild = new Durnax.Game.Session.GuildProfile { leader = "bob", coleader = ["ann"], memberList = ["cid"] };
        var service = new GuildService { playerGuild = guild };
        Assert.Equal(
            [GuildRole.Leader, GuildRole.CoLeader, GuildRole.Member, GuildRole.Member],
            new[] { "bob", "ann", "cid", "stranger" }.Select(service.CheckInformation));
    }
}
