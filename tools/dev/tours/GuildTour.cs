using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>Guilds: the home with and without guilds to find, another guild, founding one, and a guild's own screens.</summary>
public sealed class GuildTour : Tour
{
    static PopupController Popups => PopupController.instance!;

    static GameSparksManager Session => GameSparksManager.Instance;

    protected override void Walk(World world)
    {
        var newcomer = world.Launch(Account.Regular.AtLevel(4)).OpenGuildPage();
        Shot(newcomer, "home-empty");
        Shot(newcomer.Click("guildCreate"), "create-tab-locked");
        Shot(newcomer.Do(() => MailListener.instance!.LoadMailBox()).Until("MailBoxPopup"), "mailbox-empty").Press(Key.Escape);

        world.SeedGuilds();
        var founder = world.Launch(Account.Veteran).OpenGuildPage();
        Shot(founder.Click("guildFilters"), "filters").Click("guildCanJoinToggle").Click("guildFilters").Click("guildSearch");
        Shot(founder.Until(() => !founder.Read(() => MainMenu.instand!.panelLoading.Active), "the search is answered"), "home");
        Shot(founder.Click("guildLocation"), "countries").Click("country-DE");
        Shot(founder.Click("guildRow-0").Until("guildJoin").Wait(1), "information");
        founder.Press(Key.Escape);

        Shot(founder.Click("guildCreate").Click("guildCreateOpen"), "create-empty");
        Shot(founder.Click("guildCreateSubmit"), "create-warning", after: 0.3f);
        Shot(founder.Click("guildBadge"), "badges").Click("badge-4");
        founder.Fill("guildNameInput", "Iron Comets").Fill("guildTagInput", "IRC")
            .Fill("guildDescriptionInput", "We play every evening").Click("guildCreateLocation").Click("country-DE")
            .Click("guildTypeRight");
        Shot(founder, "create-full");
        Shot(founder.Click("guildCreateSubmit").Until("messageOk"), "created");
        Shot(founder.Click("messageOk").Until("memberProfile").Wait(1), "joined-alone");

        world.FillGuildOf(founder, 11);
        founder.Click("pageStart").Do(() => Popups.guildJoined.guildTabPopup.lastTime = 0).OpenGuildPage().Until("memberProfile");
        Shot(founder.Wait(1.5f).Do(WearFrames), "joined");
        Shot(founder.Click("sortTrophy"), "members-sorted");
        Shot(founder.Do(OpenOptionsOfAMember), "member-options");
        Shot(founder.Click("optionKick"), "kick-confirmation").Click("messageCancel").Press(Key.Escape);
        Shot(founder.Click("guildSettings"), "settings");
        Shot(founder.Do(() => GuildGameSpark.instance!.badgeList = [.. Pools()]).Click("guildBadge"), "badges-bought")
            .Press(Key.Escape).Press(Key.Escape);
        Shot(founder.Do(() => Popups.upgradeMessage.SetupUpgradeMessage(2, 1500)), "level-up").Press(Key.Escape);

        Shot(founder.Click("guildMail").Until("mail-0"), "mailbox");
        Shot(founder.Click("mail-0"), "mail").Press(Key.Escape);
        Shot(founder.Click("guildPost").Until("postSubject"), "composer-empty");
        founder.Fill("postSubject", "Weekend tournament").Click("postTo1").Until("postDone");
        Shot(founder.Click("postAll"), "composer-members").Click("postDone");
        founder.Fill("postMessage1", "Meet at eight for the finals").Click("postAdd2");
        Shot(founder.Fill("postMessage2", "Bring your best tank").Click("postEnd"), "composer-full").Click("postEnd2");
        founder.Click("postTo2").Click("postAll").Click("postDone").Click("postSend").Wait(2);

        Shot(founder.Click("guildChat").Until("postNext").Wait(1.5f), "chat-board");
        founder.Fill("chat field", "Good luck everybody!").Press(Key.Enter).Wait(1.5f);
        Shot(founder, "chat").Press(Key.Escape).Wait(1);

        Shot(founder.Do(() => Popups.memberOptions.SetupButtonForUser(Session.applicationUser.userID))
            .Do(() => Popups.optionUserBoard.Active = true).Click("optionLeave"), "leave-confirmation").Press(Key.Escape);
    }

    /// <summary>What a guild that has bought from the shop's pools of badges may choose from.</summary>
    static IEnumerable<string> Pools()
    {
        var config = GuildGameSpark.instance!.guildConfigData!;
        return config.powerIcon.Concat(config.randomIcon);
    }

    /// <summary>Frames are the guild shop's; two members wear one, and a VIP the ring of his rank.</summary>
    static void WearFrames()
    {
        var members = GuildGameSpark.instance!.listPlayerInGuild;
        (members[1].frameActived, members[2].frameActived, members[3].frameVip) = (3, 1, "10|1");
        Popups.guildJoined.guildTabPopup.LoadAllPlayer();
    }

    /// <summary>The options of the first member who is neither the leader nor a co-leader.</summary>
    static void OpenOptionsOfAMember()
    {
        var rows = Popups.guildJoined.guildTabPopup.listObjectPlayer;
        var guilds = GuildGameSpark.instance!;
        var row = rows.First(row => row.Active && guilds.CheckInformation(row.idUser) == GuildRole.Member);
        Popups.optionUserBoard.Active = true;
        Popups.memberOptions.SetupButtonForUser(row.idUser);
    }
}
