/*
 * Shows guilds from outside and then from inside. A low-level newcomer sees the home with nothing
 * to find, then a veteran searches the seeded guilds, founds one and goes through its members,
 * settings, announcements and chat. Some states are put straight into the client's lists or popups
 * instead of being earned, so they hold only until that data is loaded again. The helpers read the
 * running client's controllers, so they are run through the driver.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>Guilds: the home with and without guilds to find, another guild, founding one, and a guild's own screens.</summary>
public sealed class GuildTour : Tour
{
    static PopupController Popups => PopupController.instance!;

    static BackendSession Session => BackendSession.Instance;

    protected override void Walk(World world)
    {
        var newcomer = world.Launch(Account.Regular.AtLevel(4)).OpenGuildPage();
        Shot(newcomer, "home-empty");
        Shot(newcomer.Click("guildCreate"), "create-tab-locked");

        // Seeding waits until the empty home has been shot; done sooner, the newcomer would have
        // guilds to find.
        world.SeedGuilds();
        var founder = world.Launch(Account.Veteran).OpenGuildPage();
        Shot(founder.Click("guildFilters"), "filters").Click("guildCanJoinToggle").Click("guildFilters").Click("guildSearch");
        // The search is over when the loading panel has gone, and only then is there a list to
        // shoot.
        Shot(founder.Until(() => !founder.Read(() => MainMenu.instance!.panelLoading.Active), "the search is answered"), "home");
        Shot(founder.Click("guildLocation"), "countries").Click("country-US");
        Shot(founder.Click("guildRow-0").Until("guildJoin").Wait(1), "information");
        founder.Press(Key.Escape);

        Shot(founder.Click("guildCreate").Click("guildCreateOpen"), "create-empty");
        // Nothing has been filled in yet, so submitting brings a warning and the form stays open
        // for the steps below.
        Shot(founder.Click("guildCreateSubmit"), "create-warning", after: 0.3f);
        Shot(founder.Click("guildBadge"), "badges").Click("badge-4");
        founder.Fill("guildNameInput", "Iron Comets").Fill("guildTagInput", "IRC")
            .Fill("guildDescriptionInput", "We play every evening").Click("guildCreateLocation").Click("country-US")
            .Click("guildTypeRight");
        Shot(founder, "create-full");
        Shot(founder.Click("guildCreateSubmit").Until("messageOk"), "created");
        Shot(founder.Click("messageOk").Until("guildMemberSearch").Wait(1), "joined-alone");

        world.FillGuildOf(founder, 10);
        // The members were added on the server, so the tab is told to read afresh and the page is
        // left and reopened to show them.
        founder.LeaveGuildPage().Do(() => Popups.guildJoined.guildTabPopup.ReadAfreshOnNextShow()).OpenGuildPage().Until("guildMemberSearch");
        Shot(founder.Wait(1.5f).Do(WearFrames), "joined");
        Shot(founder.Click("sortTrophy"), "members-sorted");
        // Read after sorting, so that the member chosen is one whose row the list now shows. The
        // id then names the options and profile buttons.
        var mate = founder.Read(FirstPlainMember);
        Shot(founder.Click($"options-{mate}"), "member-options");
        Shot(founder.Click("optionKick"), "kick-confirmation").Click("messageCancel").Press(Key.Escape);
        Shot(founder.Click(founder.Read(() => $"profile-{mate}")).Until("OtherProfileController").Wait(1), "member-profile")
            .Press(Key.Escape);
        Shot(founder.Click("guildSettings"), "settings");
        // The badges are added to the client's list only, with no purchase. Two Escapes follow,
        // one for the badges and one for the settings beneath.
        Shot(founder.Do(() => GuildService.instance!.badgeList.AddRange(Pools())).Click("guildBadge"), "badges-bought")
            .Press(Key.Escape).Press(Key.Escape);
        // The message is filled and shown directly with level 2 and 1500; the guild itself is not
        // upgraded here.
        Shot(founder.Do(() => Popups.upgradeMessage.SetupUpgradeMessage(2, 1500)), "level-up").Press(Key.Escape);

        founder.Click("guildPost").Until("subject").Fill("subject", "Weekend tournament")
            .Click("to 1").Wait(1).Click("select all").Click("done").Wait(1)
            .Fill("message 1", "Meet at eight for the finals").Click("add 2").Fill("message 2", "Bring your best tank")
            .Click("to 2").Wait(1).Click("select all").Click("done").Wait(1);
        Shot(founder.Click("message 2"), "composer");
        Shot(founder.Click("end date"), "composer-end-dates").Click("ends 2");
        founder.Click("post").Wait(2);

        Shot(founder.Click("guildChat").Until("postNext").Wait(1.5f), "chat-board");
        founder.Fill("chat field", "Good luck everybody!").Press(Key.Enter).Wait(1.5f);
        Shot(founder, "chat").Press(Key.Escape).Wait(1);

        // The options are set up for the founder's own id and then made visible by hand, without
        // going through a member row.
        Shot(founder.Do(() => Popups.memberOptions.SetupButtonForUser(Session.applicationUser.userID))
            .Do(() => Popups.optionUserBoard.Active = true).Click("optionLeave"), "leave-confirmation").Press(Key.Escape);
    }

    /// <summary>What a guild that has bought from the shop's pools of badges may choose from.</summary>
    static IEnumerable<string> Pools()
    {
        // The guild's config must have been loaded, which holds once the guild page has been open.
        var config = GuildService.instance!.guildConfigData!;
        return config.powerIcon.Concat(config.randomIcon);
    }

    /// <summary>Frames are the guild shop's; two members wear one, and a VIP the ring of his rank.</summary>
    static void WearFrames()
    {
        // Writes to members 1 to 3 of the client's list, so the guild needs at least four; ten
        // were asked for above. The list is then redrawn, since changing the data does not touch
        // the rows.
        var members = GuildService.instance!.listPlayerInGuild;
        (members[1].frameActivated, members[2].frameActivated, members[3].frameVip) = (3, 1, "10|1");
        Popups.guildJoined.guildTabPopup.LoadAllPlayer();
    }

    /// <summary>The first member on the members tab, in its order, who is neither the leader nor a co-leader.</summary>
    static string FirstPlainMember()
    {
        var guilds = GuildService.instance!;
        // Inactive rows are passed over, as they could not be clicked. First throws if no plain
        // member is shown.
        return Popups.guildJoined.guildTabPopup.listObjectPlayer
            .Where(row => row.Active)
            .First(row => guilds.CheckInformation(row.idUser) == GuildRole.Member).idUser;
    }
}
