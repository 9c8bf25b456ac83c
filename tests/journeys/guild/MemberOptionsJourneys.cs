/*
 * Checks where the member menu appears, in two languages, for a leader looking at others and for a
 * member looking at their own row. The test sets the language and reloads the member rows before
 * it calls OpensBeside, which opens one menu, compares rectangles on the screen and closes the
 * menu again.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Localisation;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>A leader of three opens each member's options: the menu stands beside that member's row, on the screen.</summary>
public sealed class MemberOptionsJourneys : GuildJourney
{
    [Theory]
    [InlineData("EN")]
    [InlineData("AR")]
    public void The_member_menu_opens_beside_the_row_it_is_for_and_inside_the_screen(string language)
    {
        var leader = Found();
        var bob = Join(world.Launch(Founder));
        var cid = Join(world.Launch(Founder));
        // The language is set before the rows are loaded, so that they are laid out in it and the
        // menu is measured against their final places.
        leader.Until(() => Guilds.listPlayerInGuild.Count == 3, "all three are listed")
            .Do(() => LocalizationText.SetLanguage(language))
            .Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer());

        foreach (var member in new[] { bob, cid })
            OpensBeside(leader, member.Read(() => User.userID), language);

        // A member's own row offers leaving, which must be as reachable.
        cid.Until(() => Guilds.listPlayerInGuild.Count == 3, "all three are listed")
            .Do(() => LocalizationText.SetLanguage(language))
            .Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer());
        OpensBeside(cid, cid.Read(() => User.userID), language);
    }

    /// <summary>
    /// Leaves the menu closed at its end, so it can be called for one member after another.
    /// </summary>
    static void OpensBeside(Driver player, string id, string language)
    {
        player.Click($"options-{id}").Wait(0.5f);
        // All three rectangles come from a single Read, so they describe the same moment.
        var (row, menu, screen) = player.Read(() => (
            RowOf<PlayerJoinedItem>(Popups.guildJoined.guildTabPopup, each => each.idUser == id).Widget.ScreenRect,
            Popups.memberOptions.Widget.ScreenRect,
            Popups.memberOptions.Widget.Canvas!.ScreenRect));

        // The row's middle must lie within the menu's height: a menu at 250 that is 120 high fits
        // a row centred at 300.
        Assert.InRange(row.Center.Y, menu.Y, menu.Y + menu.Height);
        // Subtracting the menu's own width keeps its far edge inside too: on a screen 1280 wide, a
        // menu of 200 may start at 1080 at most.
        Assert.InRange(menu.X, screen.X, screen.X + screen.Width - menu.Width);
        Assert.InRange(menu.Y, screen.Y, screen.Y + screen.Height - menu.Height);

        // Every action that it offers can be pressed where it shows.
        var actions = player.Read(() => Popups.memberOptions.Shown.ToList());
        // Without this, a menu that offers nothing would pass the loop below unchecked.
        Assert.NotEmpty(actions);
        foreach (var action in actions)
            Assert.True(player.CanClick(action), $"{action} can be pressed in {language}");
        player.Do(() => Popups.optionUserBoard.Active = false);
    }
}
