using Durnax.Dev.Driving;

namespace Durnax.Dev.Tours;

// The rivalry: the free first registration, the standings of a rivalry two days in, and the results once it ended.
public sealed partial class GuildEconomyTour
{
    void WalkRivalry(World world, Driver founder)
    {
        Shot(founder.OpenRivalry(), "rivalry-registration");
        founder.Click("rivalryRegister").Until(() => founder.Read(() => Popups.guildRivalry.previousRivalry.Widget.Active), "registered");
        founder.Press(Key.Escape);

        world.CompleteGuildQuestsOf(founder, 30);
        world.AgeRivalryOf(founder, TimeSpan.FromDays(2));
        Shot(founder.OpenRivalry(), "rivalry-standings");
        founder.Press(Key.Escape);

        world.EndRivalryOf(founder);
        Shot(founder.OpenRivalry(), "rivalry-registration-paid");
        Shot(founder.Click("rivalryPrevious"), "rivalry-results");
        founder.Press(Key.Escape);
    }
}
