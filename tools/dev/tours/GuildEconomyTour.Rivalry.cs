using Durnax.Dev.Driving;
using Durnax.Game.Guild;

namespace Durnax.Dev.Tours;

// The rivalry: the free first registration, the standings of a rivalry two days in, and the results once it ended.
public sealed partial class GuildEconomyTour
{
    static GuildGameSpark Guilds => GuildGameSpark.instance!;

    void WalkRivalry(World world, Driver founder)
    {
        Shot(OpenRivalry(founder), "rivalry-registration");
        founder.Click("rivalryRegister").Until(() => founder.Read(() => Popups.guildRivalry.previousRivalry.Widget.Active), "registered");
        founder.Press(Key.Escape);

        world.CompleteGuildQuestsOf(founder, 30);
        world.AgeRivalryOf(founder, TimeSpan.FromDays(2));
        Shot(OpenRivalry(founder), "rivalry-standings");
        founder.Press(Key.Escape);

        world.EndRivalryOf(founder);
        Shot(OpenRivalry(founder), "rivalry-registration-paid");
        Shot(founder.Click("rivalryPrevious"), "rivalry-results");
        founder.Press(Key.Escape);
    }

    /// <summary>As the quest tab's rivalry button does: the rivalry's state first, then the popup.</summary>
    static Driver OpenRivalry(Driver player) =>
        player.Do(() => Guilds.LoadRivalFromServer(null)).Wait(0.2f)
            .Do(() => Popups.popupGuildRivalry.Active = true)
            .Until(() => !player.Read(() => Durnax.Game.Menu.MainMenu.instand!.panelLoading.Active), "the rivalry has loaded");
}
