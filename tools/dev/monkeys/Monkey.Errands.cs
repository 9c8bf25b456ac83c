using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Ads.House;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Match.Arena;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Services.Backend;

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

    /// <summary>The game has lost the server: it offers a retry, or is trying again by itself.</summary>
    static bool IsCutOff(Driver player) =>
        player.CanClick("retry") || player.Read(() => MainMenu.instance?.IsShowingLostConnection == true);

    /// <summary>The start page's ways into the pages around the battles, each shown only when it applies.</summary>
    static readonly IReadOnlyList<string> Entrances =
    [
        "quests", "achievements", "worldCup", "social", "chat", "mailbox", "leaderboards", "pageGuild", "adBox", "freeCoins",
        "freeGems", "crossAds", "openOfferWall",
    ];

    /// <summary>Other players, who stand about until it is their turn for a mishap.</summary>
    readonly List<Driver> companions = [];

    /// <summary>The companion who founded the monkey's guild, and now and then promotes, demotes or kicks it.</summary>
    Driver? guildLeader;

    /// <summary>The errands, with how often each comes against the others.</summary>
    public static readonly IReadOnlyList<(string Name, float Share)> Errands =
        [("ticket", 3), ("visit", 2), ("bet", 1), ("ad", 1), ("guild", 3), ("company", 1)];

    readonly Dictionary<string, int> errandsRun = [];

    static readonly IReadOnlyList<string> LeaderDeeds = ["role", "optionKick", "rivalryRegister", "shop-frame", "guildChat"];

    readonly Dictionary<string, int> leaderDeeds = [];

    int guildsFounded;

    bool IsOnline => player.Read(() => BackendSession.Instance.IsOnlineSession);

    void RunErrand() => RunErrand(NextErrand());

    /// <summary>One of <see cref="Errands"/>, from the start page.</summary>
    public void RunErrand(string errand)
    {
        try
        {
            errandsRun[errand] = errandsRun.GetValueOrDefault(errand) + 1;
            switch (errand)
            {
                case "ticket":
                    TakeTicket();
                    break;
                case "visit":
                    Visit();
                    break;
                case "bet":
                    Visit("worldCup");
                    break;
                case "ad":
                    Visit("adBox", "freeCoins", "freeGems");
                    break;
                // A guild that no companion leads is left now and then for one whose leader acts.
                case "guild" when IsInGuild && (guildLeader is { IsRunning: true } || !OneIn(4)):
                    VisitGuildCorner();
                    break;
                case "guild":
                    JoinCompanionsGuild();
                    break;
                default:
                    Socialise();
                    break;
            }
        }
        catch (DriverException stuck)
        {
            // An outage may be noticed only now; the notice offers a retry, and the errand is off.
            if (IsCutOff(player))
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

    /// <summary>
    /// The least run of the errands that the player can go on, against how often each is wanted: matches most, and a
    /// guest has only its matches and the start page's shortcuts until its tenth match takes it online. Left to chance,
    /// a run of half an hour would miss some corner or other.
    /// </summary>
    string NextErrand() => Errands
        .Where(errand => IsOnline || errand.Name is "ticket" or "visit")
        .MinBy(errand => (errandsRun.GetValueOrDefault(errand.Name) + dice.Range(0f, 1f)) / errand.Share).Name;

    /// <summary>Through one of the start page's shortcuts, the least tried of those on show or of those named.</summary>
    void Visit(params string[] named)
    {
        var ways = named.Length > 0 ? named : Entrances;
        if (Look().Where(seen => ways.Contains(seen.Widget.Name)).ToArray() is not [_, ..] entrances)
            return;

        var entrance = entrances.MinBy(seen => clicks.GetValueOrDefault(seen.Widget.Path) + dice.Range(0f, 1f))!;
        Note($"visit {entrance.Widget.Name}");
        Click(entrance);
        World.Wait(1);
        if (entrance.Widget.Name == "worldCup")
            Bet();
        else if (entrance.Widget.Name is "adBox" or "freeCoins" or "freeGems")
            WatchAd();
    }

    /// <summary>
    /// A stake on a side of one of the matches, which once the match is over and won is the claim instead. Chance
    /// seldom gets through the match, the side, the stake and the question in a row.
    /// </summary>
    void Bet()
    {
        // A match whose sides are known goes by their names; one still waiting for them, by "match". Those under way
        // take no stake, so a few are tried; the sides slide in.
        var side = OneIn(2) ? "Home" : "Away";
        for (var tries = 0; tries < 3 && !player.CanClick($"stake{side}") && !player.CanClick($"bet{side}"); tries++)
        {
            if (Look().Where(seen => seen.Widget.Name.Contains(" - ")).ToArray() is not [_, ..] matches)
                return;

            Click(dice.Pick(matches));
            World.Wait(1);
        }

        Note("bet", side);
        if (player.CanClick($"stake{side}"))
        {
            player.Click($"stake{side}").Wait(0.2f);
            if (Look().Where(seen => seen.Widget.Name.StartsWith("stake") && seen.Widget.Name[5..].All(char.IsAsciiDigit))
                    .ToArray() is [_, ..] stakes)
                Click(dice.Pick(stakes));
        }

        if (player.CanClick($"bet{side}"))
            player.Click($"bet{side}").Wait(0.5f);
        if (player.CanClick("yes"))
            player.Click("yes");
        World.Wait(SecondsToSettle);
    }

    /// <summary>A rewarded video sat out to its end, which chance, clicking all the while, would close first.</summary>
    void WatchAd()
    {
        if (player.CanClick("adsBoxButton"))
            player.Click("adsBoxButton").Wait(1);
        if (player.Read(() => Stage.Find<HouseSpot>()) is not { Kind: HouseSpot.Format.Rewarded, IsClosed: false })
            return;

        Note("ad");
        World.Wait(HouseSpot.RewardedSeconds + 1);
        if (player.CanClick("closeAd"))
            player.Click("closeAd");
        World.Wait(SecondsToSettle);
    }

    /// <summary>What takes two: a match or a friendship.</summary>
    void Socialise()
    {
        if (OneIn(2))
            PlayInCompany();
        else
            MakeFriend();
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
            companion.Do(() => DataLayer.Current.SendChatSimple(monkeyId, "Hi, shall we team up?"));
        }

        World.Wait(1);
    }

    /// <summary>
    /// Someone founds a guild, which another may join too, and then the monkey; the guild's pages are then its own.
    /// </summary>
    void JoinCompanionsGuild()
    {
        if (IsInGuild)
            LeaveGuild();
        if (IsInGuild)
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

        // The leader's turns are few while the monkey romps, and the guild may be gone before the next: a new troop is
        // entered in the rivalry at once.
        LeadGuild("rivalryRegister");
    }

    /// <summary>Out of the guild, through the player's own options in the list of members, as a member leaves.</summary>
    void LeaveGuild()
    {
        var monkeyId = player.UserId;
        player.Do(() => PopupController.instance!.guildJoined.guildTabPopup.ReadAfreshOnNextShow()).OpenGuildPage();
        if (!player.CanClick($"options-{monkeyId}"))
            return;

        player.Click($"options-{monkeyId}");
        if (!player.CanClick("optionLeave"))
        {
            CloseGuildPopups(player);
            return;
        }

        Note("leave guild");
        player.Click("optionLeave").Click("messageOk").Until(() => !IsInGuild, "the player is out of the guild");
        CloseGuildPopups(player);
        player.LeaveGuildPage();
    }

    static void Join(Driver someone, string guild) =>
        someone.OpenGuildPage().FindGuild(guild).Click("guildJoin").Until("guildMemberSearch");

    /// <summary>A player old and rich enough to found a guild.</summary>
    static Account GuildFounder => Account.Regular.AtLevel(5).WithRecord(record => record.Coins = 12_000);

    /// <summary>The leader acts on the monkey from the guild's own screens, wherever the monkey is meanwhile.</summary>
    void LeadGuild(string? deed = null)
    {
        if (guildLeader is not { IsRunning: true } leader || !player.IsRunning || !IsOnline || outageEnd is not null)
            return;

        var monkeyId = player.UserId;
        try
        {
            // An outage cuts the leader off too, and its notices wait on its screen since the last deed.
            if (IsCutOff(leader))
            {
                if (leader.CanClick("retry"))
                    leader.Click("retry");
                leader.Wait(SecondsToSettle);
                return;
            }

            while (leader.CanClick("messageOk"))
                leader.Click("messageOk");
            CloseGuildPopups(leader);
            leader.LeaveGuildPage().Do(() => PopupController.instance!.guildJoined.guildTabPopup.ReadAfreshOnNextShow()).OpenGuildPage();
            if (!leader.Read(() => GuildService.instance!.listPlayerInGuild.Any(member => member.UserId == monkeyId)))
                return;

            // The least done of them, so that each comes about although the leader seldom gets a turn.
            deed ??= LeaderDeeds.MinBy(each => leaderDeeds.GetValueOrDefault(each) + dice.Range(0f, 1.5f))!;
            leaderDeeds[deed] = leaderDeeds.GetValueOrDefault(deed) + 1;

            // The monkey may have left on its own meanwhile, the page showing a newer list than the one read.
            if (deed is "role" or "optionKick" && !leader.CanClick($"options-{monkeyId}"))
                return;
            switch (deed)
            {
                case "role":
                    leader.Click($"options-{monkeyId}");
                    var change = leader.CanClick("optionCoLeader") ? "optionCoLeader" : "optionDemote";
                    Note("leader", change);
                    leader.Click(change);
                    break;
                case "optionKick":
                    Note("leader", "optionKick");
                    leader.Click($"options-{monkeyId}").Click("optionKick").Click("messageOk");
                    AcknowledgeKick(leader);
                    break;
                case "rivalryRegister":
                    Note("leader", "rivalryRegister");
                    RegisterForRivalry(leader);
                    break;
                case "shop-frame":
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
            if (!IsCutOff(leader))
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
