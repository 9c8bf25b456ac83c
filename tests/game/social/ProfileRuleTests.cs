/*
 * Pins the figures and labels of player and guild rows: streak names, win rates, number formats,
 * levels, roles and badges. The tests hand fixed values to a helper or a row and compare what
 * comes out; the format test first sets the language, and the level test first adds a session.
 */
using Durnax.Engine.Ui;
using Durnax.Services.Backend;
using Durnax.Game.Localisation;
using Durnax.Game.Scenes;
using Durnax.Game.Session;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Social;

namespace Durnax.Tests.Game.Social;

public sealed class ProfileRuleTests : GameTest
{
    /// <summary>
    /// Streaks below 2 have no name, and 25 still has the name of 8.
    /// </summary>
    [Theory]
    [InlineData(0, "None")]
    [InlineData(1, "None")]
    [InlineData(2, "DOUBLE KILL")]
    [InlineData(7, "ULTRA KILL")]
    [InlineData(8, "MONSTER KILL")]
    [InlineData(25, "MONSTER KILL")]
    public void A_best_streak_is_named_as_the_match_names_it(int streak, string name) =>
        Assert.Equal(name, ProfileFigures.BestStreak(streak));

    [Theory]
    [InlineData(3, 4, "75.00%")]
    [InlineData(2, 3, "66.67%")]
    [InlineData(0, 0, "N/A")]
    public void The_team_win_rate_has_two_decimals(int wins, int battles, string shown) =>
        Assert.Equal(shown, ProfileFigures.TeamWinRate(wins, battles));

    /// <summary>
    /// German puts a no-break space before the percent sign and Turkish puts the sign first, so the
    /// language's whole percent pattern counts and not just its separators.
    /// </summary>
    [Theory]
    [InlineData("EN", "3,600", "75.00%")]
    [InlineData("DE", "3.600", "75,00\u00A0%")]
    [InlineData("TR", "3.600", "%75,00")]
    public void Profile_figures_are_grouped_as_the_chosen_language_groups(string language, string destroyed, string rate)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal((destroyed, rate), (ProfileFigures.Grouped(3600), ProfileFigures.TeamWinRate(3, 4)));
    }

    /// <summary>
    /// A level begins exactly at its threshold: 49 is still level 1 and 50 is level 2. Negative
    /// experience gives 0, and the largest int still gives 35.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(570180, 35)]
    [InlineData(int.MaxValue, 35)]
    public void A_rows_level_follows_the_experience_thresholds(int experience, int level)
    {
        GameStartup.AddSession();

        Assert.Equal(level, new UserItem { EXP = experience }.Level);
    }

    [Theory]
    [InlineData("lea", 0)]
    [InlineData("co2", 2)]
    [InlineData("mem", 1)]
    public void A_members_role_is_leader_co_leader_or_member(string id, int role) =>
        Assert.Equal(role, PlayerSearchItem.RoleOfUserInGuild(new() { leader = "lea", coleader = ["co1", "co2"] }, id));

    [Fact]
    public void A_guild_row_shows_a_numbered_badge_or_else_the_guild_mark()
    {
        var guild = UserItem.FromGuild(ScriptData.Parse(
            """{"id":"g1","name":"Nova","level":3,"idAvatar":"4","memberList":["a","b"],"guildGlobalRank":{"rank":7}}"""), own: null);

        Assert.Equal(("g1", "Nova", 3, 7), (guild.UID, guild.DisplayName, guild.Level, guild.guildGlobalRank.rank));
        Assert.Equal(new Picture("badges/4"), guild.avatarSpr);
        // A badge id that isn't a number falls back to the guild picture instead of becoming part
        // of a path.
        Assert.Equal(new Picture("guild"), UserItem.GuildBadge("../../secret"));
    }
}
