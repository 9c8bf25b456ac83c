using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Match.Arena;
using Durnax.Game.Menu;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Dev.Monkeys;

// Chance seldom sits out a search for a match, or finds a guild by its name, so most rounds begin with an errand
// that leads into one corner of the game; the romp goes on from there.
public sealed partial class Monkey
{
    const float SecondsToFindMatch = 40;

    static readonly IReadOnlyList<string> Modes =
        [PlayModes.SoloDeathMatch, PlayModes.TeamDeathMatch, PlayModes.TeamStoneCapture];
    static readonly IReadOnlyList<RoomMode> SharedModes =
        [.. Enum.GetValues<RoomMode>().Except([RoomMode.RANDOM_SOLO_1VSBOT, RoomMode.TUTORIAL])];

    /// <summary>The start page's ways into the pages around the battles, each shown only when it applies.</summary>
    static readonly IReadOnlyList<string> Entrances =
    [
        "quests", "achievements", "worldCup", "social", "chat", "mailbox", "leaderboards", "pageGuild", "adBox", "freeCoins",
        "crossAds", "openOfferWall",
    ];

    /// <summary>Other players, who stand about until it is their turn for a mishap.</summary>
    readonly List<Driver> companions = [];

    /// <summary>The companion who founded the monkey's guild, and now and then promotes, demotes or kicks it.</summary>
    Driver? guildLeader;

    int guildsFounded;

    bool IsOnline => player.Read(() => GameSparksManager.Instance.IsUseGamesparkOnline);

    void RunErrand()
    {
        try
        {
            if (OneIn(3))
                TakeTicket();
            else if (OneIn(2))
                Visit();
            else if (IsOnline && IsInGuild && OneIn(2))
                VisitGuildCorner();
            else if (IsOnline)
                Socialise();
        }
        catch (DriverException stuck)
        {
            // An outage may be noticed only now; the notice offers a retry, and the errand is off.
            if (player.CanClick("retry"))
                Note("errand cut off");
            else
                Fault("The start page does not lead where it shows the way", stuck.Message);
        }
    }

    void TakeTicket()
    {
        var mode = dice.Pick(Modes);
        player.OpenTickets(mode).Wait(1);

        // The mode may be locked, and the ticket sold out or too dear.
        if (Look().Where(seen => seen.Widget.Name.StartsWith("ticket")).ToArray() is not [_, ..] tickets)
            return;

        Click(dice.Pick(tickets));
        World.Wait(1);
        if (player.Read(() => Stage.Find<MatchingController>()) is not null && !OneIn(5))
            player.Until(() => GameController.Instance is not null, "the match is found", SecondsToFindMatch);
    }

    /// <summary>Through one of the start page's shortcuts, the least tried of those on show.</summary>
    void Visit()
    {
        if (Look().Where(seen => Entrances.Contains(seen.Widget.Name)).ToArray() is not [_, ..] entrances)
            return;

        var entrance = entrances.MinBy(seen => clicks.GetValueOrDefault(seen.Widget.Path) + dice.Range(0f, 1f))!;
        Note($"visit {entrance.Widget.Name}");
        Click(entrance);
        World.Wait(1);
    }

    /// <summary>What takes two: a match, a friendship, a guild.</summary>
    void Socialise()
    {
        switch (dice.Range(0, 3))
        {
            case 0:
                PlayInCompany();
                break;
            case 1:
                MakeFriend();
                break;
            default:
                JoinCompanionsGuild();
                break;
        }
    }

    void PlayInCompany()
    {
        var mode = dice.Pick(SharedModes);
        Note("company", mode);
        var companion = Accompany(World.Launch(Account.Regular));
        if (IsHome)
            World.StartBattle(mode, arena: dice.Range(1, 3), OneIn(2) ? [player, companion] : [companion, player]);
    }

    /// <summary>Someone asks to be a friend and writes; the answer is the monkey's to find on the social page.</summary>
    void MakeFriend()
    {
        Note("friend");
        var companion = Accompany(World.Launch(Account.Regular).AskFriendship(player));
        if (OneIn(2))
        {
            var monkeyId = player.UserId;
            companion.Do(() => GameSparksManager.Instance.dataInteractive.SendChatSimple(monkeyId, "Hi, shall we team up?"));
        }

        World.Wait(1);
    }

    /// <summary>
    /// Someone founds a guild, which another may join too, and then the monkey; the guild's pages are then its own.
    /// </summary>
    void JoinCompanionsGuild()
    {
        if (player.Read(() => !string.IsNullOrEmpty(GameSparksManager.Instance.applicationUser.idGuild)))
        {
            Note("visit pageGuild");
            player.OpenGuildPage();
            return;
        }

        var name = $"Banana Troop {++guildsFounded}";
        Note("guild", name);
        guildLeader = Accompany(World.Launch(GuildFounder)).OpenGuildPage().FoundGuild(name, $"BN{guildsFounded}")
            .Until("messageOk").Click("messageOk");
        if (OneIn(2))
            Join(Accompany(World.Launch(GuildFounder)), name);
        Join(player, name);
    }

    static void Join(Driver someone, string guild) =>
        someone.OpenGuildPage().FindGuild(guild).Click("guildJoin").Until("guildMemberSearch");

    /// <summary>A player old and rich enough to found a guild.</summary>
    static Account GuildFounder => Account.Regular.AtLevel(5).WithRecord(record => record.Coins = 12_000);

    /// <summary>The leader acts on the monkey from the guild's own screens, wherever the monkey is meanwhile.</summary>
    void LeadGuild()
    {
        if (guildLeader is not { IsRunning: true } leader || !player.IsRunning || !IsOnline || outageEnd is not null)
            return;

        var monkeyId = player.UserId;
        try
        {
            // An outage cuts the leader off too, and its notices wait on its screen since the last deed.
            if (leader.CanClick("retry"))
            {
                leader.Click("retry").Wait(SecondsToSettle);
                return;
            }

            while (leader.CanClick("messageOk"))
                leader.Click("messageOk");
            CloseGuildPopups(leader);
            leader.LeaveGuildPage().Do(() => PopupController.instance!.guildJoined.guildTabPopup.ReadAfreshOnNextShow()).OpenGuildPage();
            if (!leader.Read(() => GuildGameSpark.instance!.listPlayerInGuild.Any(member => member.UserId == monkeyId)))
                return;

            switch (dice.Range(0, 5))
            {
                case 0:
                    leader.Click($"options-{monkeyId}");
                    var change = leader.CanClick("optionCoLeader") ? "optionCoLeader" : "optionDemote";
                    Note("leader", change);
                    leader.Click(change);
                    break;
                case 1:
                    Note("leader", "optionKick");
                    leader.Click($"options-{monkeyId}").Click("optionKick").Click("messageOk");
                    AcknowledgeKick(leader);
                    break;
                case 2:
                    Note("leader", "rivalryRegister");
                    RegisterForRivalry(leader);
                    break;
                case 3:
                    Note("leader", "shop-frame");
                    BuyFramesForMembers(leader);
                    break;
                default:
                    Note("leader", "guildChat");
                    leader.Click("guildChat").Until("chat field").Say("Bananas at eight, troop!").Click("close");
                    break;
            }

            World.Wait(1);
        }
        catch (DriverException stuck)
        {
            if (!leader.CanClick("retry"))
                Fault("The guild's leader cannot act on the monkey", stuck.Message);
        }
    }

    /// <summary>
    /// The leader is told that the member is out once the server has answered, which may take a while; left for later,
    /// the notice would come up over the guild's page just as the leader goes to leave it.
    /// </summary>
    static void AcknowledgeKick(Driver leader)
    {
        var notice = leader.Read(() => LocalizationText.GetText("guildKickNoti").Split(TextMarkers.Name)[^1]);
        leader.Until(() => leader.Sees(notice), "the leader is told that the member is out").Click("messageOk");
    }

    Driver Accompany(Driver companion)
    {
        companions.Add(companion);
        return companion;
    }

    void DismissCompanions()
    {
        if (companions.Count == 0)
            return;

        Note("parting");
        companions.ForEach(companion => companion.Quit());
        companions.Clear();
        guildLeader = null;
    }
}
