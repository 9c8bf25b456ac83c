using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Guild;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>Journeys of players who found and join guilds, with the helpers that they all use.</summary>
public abstract class GuildJourney : Journey
{
    protected static PopupController Popups => PopupController.instance!;

    protected static GuildService Guilds => GuildService.instance!;

    protected static ApplicationUser User => BackendSession.Instance.applicationUser;

    /// <summary>A player who may found a guild and can afford what the journeys buy for it.</summary>
    protected virtual Account Founder => Account.Regular.AtLevel(5).WithRecord(player => (player.Coins, player.Gems) = (30_000, 2_000));

    protected static bool IsWaiting(Driver player) => player.Read(() => MainMenu.instance!.panelLoading.Active);

    /// <summary>A new founder's guild, its page open.</summary>
    protected Driver Found(string name = "Iron Comets", string tag = "IRC") =>
        world.Launch(Founder).OpenGuildPage().FoundGuild(name, tag).Until("messageOk").Click("messageOk").Until("guildMemberSearch");

    /// <summary>Joins the guild that the search finds, its page open.</summary>
    protected static Driver Join(Driver player, string search = "iron") =>
        player.OpenGuildPage().FindGuild(search).Click("guildJoin").Until("guildMemberSearch");

    /// <summary>The first shown row of a list that <paramref name="isIt"/> picks.</summary>
    protected static T RowOf<T>(View list, Func<T, bool> isIt)
        where T : View =>
        list.Widget.FindAllBelow<T>().First(row => row.Active && isIt(row));
}
