/*
 * Checks the champions page with its day and week lists, and the leaderboards popup with its
 * friends, world and guild tabs. Scores and guilds are written straight into the server inside
 * Commit, and the player then opens the board, so the list that is fetched already holds them. The
 * places shown are compared with the fetched rows and with the user's own rank. Champions, Popup
 * and Session are read inside a driver's lambda and belong to that player's game.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Menu;
using Durnax.Game.Session;
using Durnax.Game.Social;
using Durnax.Server.Leaderboards;
using Durnax.Server.Guild;
using Durnax.Server.Battles;
using Durnax.Services.Backend;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Social;

public sealed class BoardJourneys : MenuJourney
{
    static LeaderboardManager Champions => Menu.leaderboardManager;

    static TotalLeaderboardManager Popup => Menu.totalLeaderboardManager;

    /// <summary>The place that the start page tells is the place in the list that the player can open.</summary>
    [Fact]
    public void After_a_battle_the_start_page_tells_the_place_of_the_days_list_and_a_guest_who_has_none_is_told_none()
    {
        var account = world.Launch(Account.Regular);
        account.PlayTicket(PlayModes.TeamDeathMatch, ticketId: 5).EndBattle(Game.Match.Hud.UIGame.Win)
            .UntilRewardsAreCounted().ReturnToMenu().Until("Today's rank");
        // Kept before the page is opened, so that the own row is compared with what the start page
        // told and not with a rank refreshed since.
        var told = account.Read(() => User.todayRank);
        account.Click("champions").Until(() => Champions.LeaderboardsToday != null);
        Assert.Equal($"{told}", account.Read(() => Champions.ownRow.ShownPlace));

        // The tutorial's record gives a guest a stand-in place, which no list of a guest's holds.
        var guest = world.Launch(Account.Guest).Do(() => User.todayRank = 20);
        guest.PlayTicket(PlayModes.TeamDeathMatch, ticketId: 5).EndBattle(Game.Match.Hud.UIGame.Win)
            .UntilRewardsAreCounted().ReturnToMenu().Wait(3);
        Assert.False(guest.Sees("Today's rank"));
    }

    [Fact]
    public void The_champions_page_shows_the_days_prizes_its_end_and_the_players_own_place()
    {
        var player = Scored(140).Click("champions").Until(() => Champions.LeaderboardsToday != null);
        // The place is looked up by the player's id in the fetched list. The own row and the rank
        // kept on the user must both agree with it.
        var ownPlace = player.Read(() => Champions.LeaderboardsToday!.Find(row => row.UID == User.userID)!.rankID);

        Assert.True(player.Sees("1,500"));
        Assert.Equal(ownPlace.ToString(), player.Read(() => Champions.ownRow.ShownPlace));
        Assert.Equal(ownPlace, player.Read(() => (int)User.todayRank));
        var left = player.Read(() => TimeSpan.FromMilliseconds(Session.HSDTodayMilitime - Session.currentMilitime));
        // The expected text is made by the game's own formatter from the session's clock, so the
        // check does not depend on the hour at which it runs.
        var shown = player.Read(() => KestruneUtility.GetTimeShow(left, out _, isNeedLongDelay: true));
        Assert.True(player.Sees($"Ends in {shown}"), player.Screen);

        // A row leads to that player's profile; a player of no guild has no guild to invite anyone to.
        var first = player.Read(() => Champions.LeaderboardsToday![0]);
        // Waits for the id of the row's player and not just for an open profile, since a profile
        // shown earlier would satisfy the latter.
        player.Do(() => ((Engine.Ui.Button)Champions.LeaderboardItems[0].Widget).Click())
            .Until(() => Menu.otherProfileController?.Item?.UID == first.UID, "the profile opens").Until("Play together");
        Assert.False(player.Sees("Guild invitation"));
        player.Do(() => Menu.otherProfileController!.Active = false);

        // The player's own row opens the player's own profile, which offers nothing to do with oneself.
        player.Do(() => ((Engine.Ui.Button)Champions.ownRow.Widget).Click())
            .Until(() => Menu.otherProfileController?.Item?.UID == User.userID, "the own profile opens").Wait(0.5f);
        Assert.False(player.Sees("Play together"));
        Assert.False(player.Sees("Guild invitation"));
        player.Do(() => Menu.otherProfileController!.Active = false);

        // The week's list is asked for once, and its prizes are the week's.
        player.Click("tab-thisWeek").Until("6,000");
        Assert.Equal(20, player.Read(() => Champions.LeaderboardItems.Count));
        player.Do(() =>
        {
            // Puts the end of the week one millisecond in the past. The list is then selected
            // again so that the page draws the new end.
            Session.TakeWeekBoardEnd(Session.currentMilitime - 1);
            Champions.SelectLeaderboard(isToday: false);
        }).Wait(1);
        Assert.True(player.Sees("Ended"), player.Screen);
    }

    [Fact]
    public void A_guest_is_told_why_the_champions_boards_are_empty_and_sees_no_end_of_them()
    {
        var player = world.Launch(Account.Guest).Click("champions").Wait(1);
        // The text is looked up by its key inside the game, so the check follows the language in
        // use.
        var reason = player.Read(() => Game.Localisation.LocalizationText.GetText("accountNeedsBattles"));
        Assert.True(player.Sees(reason), player.Screen);
        Assert.False(player.Sees("Ended"), player.Screen);

        player.Click("tab-thisWeek").Wait(1);
        Assert.True(player.Sees(reason), player.Screen);
        // With no list to come for a guest, the loading panel must not be left standing over the
        // page.
        Assert.False(player.Read(() => Menu.panelLoading.Active));
    }

    [Fact]
    public void A_player_below_the_twenty_shown_still_sees_their_own_place()
    {
        var player = Scored(1);
        world.Server.Core.Commit(() =>
        {
            var server = world.Server.Core;
            // Thirty bots get 500 to 529 trophies against the one trophy scored for the player,
            // which is meant to push the player below the rows that are drawn.
            foreach (var (bot, index) in server.Get<HouseBots>().Roster().Take(30).Select((bot, index) => (bot, index)))
                server.Get<Boards>().AddScore(server.Players.Find(bot)!, 500 + index);
        });
        // More than thirty rows means that the bots and at least one other are in. An earlier list
        // could still place the player among the first twenty.
        player.Click("champions").Until(() => Champions.LeaderboardsToday is { Count: > 30 }, "the day's board is in");

        var place = player.Read(() => Champions.LeaderboardsToday!.Find(row => row.UID == User.userID)!.rankID);
        Assert.True(place > LeaderboardManager.ShownRows);
        // Only the first rows are drawn, so the player's true place can be seen in the own row
        // alone.
        Assert.Equal(LeaderboardManager.ShownRows, player.Read(() => Champions.LeaderboardItems.Count(row => row.Active)));
        Assert.Equal((place.ToString(), place), player.Read(() => (Champions.ownRow.ShownPlace, (int)User.todayRank)));
    }

    [Fact]
    public void A_player_off_the_weekly_list_is_placed_somewhere_below_it_anew_each_time()
    {
        var player = world.Launch(Account.Regular).Click("champions").Click("tab-thisWeek");
        var places = Enumerable.Range(0, 12).Select(_ => player.Read(() =>
        {
            // A place of -1 means not on the list. The row then shows a number drawn between 21
            // and 499, just below the twenty that are shown.
            Champions.SetMine(-1, 0);
            return int.Parse(Champions.ownRow.ShownPlace);
        })).ToList();

        Assert.All(places, place => Assert.InRange(place, 21, 499));
        // Twelve tries need only two different numbers. Asking for twelve different ones could
        // fail by chance.
        Assert.True(places.Distinct().Count() > 1);
    }

    [Fact]
    public void Friends_rank_with_the_player_who_comes_after_a_friend_of_equal_trophies()
    {
        var player = world.Launch(Account.Regular).Do(() =>
        {
            User.Score = 900;
            // Bo has the same 900 trophies as the player, and the tie goes to the friend: Ada is
            // first, Bo second and the player third.
            Session.myListFriends.AddRange([Friend("Ada", 1200), Friend("Bo", 900)]);
        });
        player.Click("leaderboards").Until("Ada");

        Assert.Equal(
            ["Ada", "Bo", player.Read(() => User.displayName)],
            player.Read(() => Popup.LeaderboardInfo!.Select(row => row.DisplayName).ToList()));
        Assert.Equal("3", player.Read(() => Popup.ownRow.ShownPlace));

        static UserItem Friend(string name, long score) => new() { UID = name, DisplayName = name, Score = score };
    }

    [Fact]
    public void A_tab_draws_a_shorter_list_to_its_own_length()
    {
        var player = world.Launch(Account.Regular).Click("leaderboards").Click("tab-world").Until(IsWorldListed);
        var longer = player.Read(() => Popup.LeaderboardInfo!.Count);
        // Giving the popup a shorter list must redraw the tab at two rows, with none left over
        // from the longer one.
        player.Do(() => Popup.LeaderboardInfo = Popup.LeaderboardInfo!.Take(2).ToList()).Wait(0.5f);

        // Guards the test itself, because cutting a list of two to two would prove nothing.
        Assert.True(longer > 2);
        Assert.Equal(2, player.Read(() => Popup.m_listViews[TotalLeaderboardManager.World].ItemsCount));
        player.Click("tab-friends").Click("tab-world").Until(IsWorldListed);
        Assert.Equal(longer, player.Read(() => Popup.m_listViews[TotalLeaderboardManager.World].ItemsCount));
    }

    [Fact]
    public void The_guild_tab_ranks_guilds_and_shows_the_players_own_row()
    {
        var player = world.Launch(Account.Regular);
        var id = player.Read(() => User.userID);
        // The guild is stored on the server with the player's id beside it. The game's own user is
        // told of it separately below, before the guild tab is opened.
        world.Server.Core.Commit(() =>
            world.Server.Core.Get<GuildStore>().Add(new GuildRecord { Id = "wolves", Name = "Wolves", Tag = "WLF", IdAvatar = "3" }, id));
        player.Do(() => User.idGuild = "wolves").Click("leaderboards").Click("tab-guild")
            .Until(() => Popup.LeaderboardInfo is [{ isGuildItem: true }], "the guild is listed");

        Assert.Equal((true, "1"), player.Read(() => (Popup.ownRow.Active, Popup.ownRow.ShownPlace)));
        // The picture's name comes from the guild's IdAvatar, so 3 becomes badges/3 and the later
        // 7 becomes badges/7.
        Assert.Equal("badges/3", player.Read(() => Popup.ownRow.ShownAvatar.Name));

        // A badge chosen since the board was fetched shows on the player's own guild at once.
        player.Do(() => Game.Guild.GuildService.instance!.TakeBaseInfo(new() { id = "wolves", idAvatar = "7" }))
            .Until(() => Popup.ownRow.ShownAvatar.Name == "badges/7", "the new badge");

        // The row opens the guild's details with the members that the board listed.
        player.Do(() => ((Engine.Ui.Button)Popup.ownRow.Widget).Click())
            .Until(() => PopupController.instance!.guildInfoPopup.Active, "the guild's details open");
        // The player is the only one stored with the guild, so the list of members holds just that
        // id.
        Assert.Equal([id], player.Read(() => Game.Guild.GuildService.instance!.listPlayerAnotherGuild.Select(member => member.UserId)));
    }

    [Fact]
    public void Rows_show_an_unranked_guild_as_dashes_and_a_player_without_a_country_in_the_us()
    {
        var places = world.Launch(Account.Regular).Read(() => ((int[])[0, 12]).Select(rank =>
        {
            var row = new LeaderboardItem();
            // The value is thrown away, so the read matters only for what it sets up before
            // SetItem fills the row.
            _ = row.Widget;
            row.SetItem(new UserItem { isGuildItem = true, guildGlobalRank = new(rank, 0, 0) }, 1);
            return row.ShownPlace;
        }).ToList());

        // A global rank of 0 counts as unranked and gives dashes, while 12 is shown as it is. The
        // second argument is 1 both times and does not decide the text.
        Assert.Equal(["--", "12"], places);
        Assert.Equal(["Country: United\u00A0States", "Country: Vietnam"], world.Players[0].Read(() =>
            new[] { LeaderboardItem.CountryLine(null), LeaderboardItem.CountryLine("vn") }));
    }

    /// <summary>
    /// Asks for more than two rows as well as the right tab, so the list that was cut to two cannot
    /// be taken for the one fetched anew.
    /// </summary>
    static bool IsWorldListed() => Popup.m_currentListViewId == TotalLeaderboardManager.World && Popup.LeaderboardInfo!.Count > 2;

    /// <summary>
    /// Gives the player trophies on the server only. The launch comes first because the id is read
    /// from the running game, and callers open the board afterwards so that it is fetched with the
    /// score in it.
    /// </summary>
    Driver Scored(int trophies)
    {
        var player = world.Launch(Account.Regular);
        var id = player.Read(() => User.userID);
        world.Server.Core.Commit(() => world.Server.Core.Get<Boards>().AddScore(world.Server.Core.Players.Find(id)!, trophies));
        return player;
    }

    static Game.Session.BackendSession Session => Game.Session.BackendSession.Instance;
}
