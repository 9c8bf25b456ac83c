/*
 * Puts launched players through situations that the game's session must survive: a lobby request,
 * skins unlocked for one run only, and outages of the server. The tests reach into a running game
 * through its Driver, where Do runs code, Read brings a value out and Until waits for a widget or
 * a condition. The outage tests follow one order: note the state, stop the server, wait until the
 * players show that they have noticed, start it again, and compare. Without the wait in the
 * middle, a server back too soon would prove nothing about reconnecting.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Match.Arena;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Shell;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys;

/// <summary>Requests of the session that no screen of the game makes, called as a control bound to them would.</summary>
public sealed class SessionJourneys : Journey
{
    static BackendSession Session => BackendSession.Instance;

    [Fact]
    public void The_lobby_request_offers_the_players_waiting_in_the_region_for_an_invitation()
    {
        var host = world.Launch(Account.Veteran).OpenLobby().CreateRoom("Galaxy awaits");
        var waiting = world.Launch(Account.Regular).OpenLobby();
        var name = waiting.Read(() => Session.applicationUser.displayName);

        // PlayerInviteItem stays null until the answer has come, so the wait is for the server's
        // reply and not for the call to return.
        host.Do(() => HostGameManager.GetAllPlayerInLobby()).Until(() => MainMenu.instance!.hostGameManager.PlayerInviteItem != null);
        // Single also proves that the host is not offered to itself.
        var offered = host.Read(() => MainMenu.instance!.hostGameManager.PlayerInviteItem!.Single());
        Assert.Equal((name, 300, 160), (offered.DisplayName, offered.EXP, offered.Score));
        Assert.False(host.Read(() => Session.IsDisconnect || MainMenu.instance!.panelLoading.Active));
    }

    [Fact]
    public void Unlocking_every_skin_of_a_tank_lasts_only_until_the_next_start()
    {
        var player = world.Launch(Account.Regular);
        // The tank is looked up anew at each read, so the last check sees the restarted game's
        // configuration and not a tank held from before.
        static bool[] Owned() => [.. ConfigGame.Current.FindTank("1b")!.tankSkins.Select(skin => skin.isOwned)];
        // With no skin locked to begin with, the two later checks would prove nothing.
        Assert.Contains(false, player.Read(Owned));

        player.Do(() => Session.UnlockAllTankSkin(ConfigGame.Current.FindTank("1b")!));
        Assert.DoesNotContain(false, player.Read(Owned));
        Assert.Contains(false, player.Restart().Until(Account.Regular.IsReady).Read(Owned));
    }

    [Fact]
    public void After_a_server_restart_every_game_logs_in_again_by_itself_and_stays_on_its_screen()
    {
        var founder = Account.Regular.AtLevel(5).WithRecord(player => (player.Coins, player.Gems) = (30_000, 2_000));
        var ann = world.Launch(founder).OpenGuildPage().FoundGuild("Iron Comets", "IRC")
            .Until("messageOk").Click("messageOk").Until("guildMemberSearch");
        var bob = world.Launch(Account.Regular).OpenSocial();
        var cid = world.Launch(Account.Veteran).Click("pageShop").Wait(1);
        Driver[] everybody = [ann, bob, cid];
        // Taken before the outage, one line of text for each player, to be compared in the same
        // order afterwards.
        var before = everybody.Select(Screen).ToArray();

        world.Server.Stop();

        // Each try that finds no server waits twice as long before the next.
        ann.Until("2s", seconds: 20).Until("4s", seconds: 30).Until("8s", seconds: 40);
        world.Server.Start();

        // Cid does not wait for the countdown; the others press nothing and find the server again on their own.
        cid.Until("retry", seconds: 30).Click("retry");
        // The three seconds after the login give a late change of page or a late popup time to
        // show before the screens are compared.
        foreach (var player in everybody)
            player.Until(IsBackOnline, "the game is logged in again", seconds: 40).Wait(3);
        Assert.Equal(before, everybody.Select(Screen));
        Assert.True(ann.Sees("guildMemberSearch") || ann.CanClick("guildMemberSearch"));
        Assert.All(everybody, player => Assert.False(player.Read(AnyReminderShows)));

        // A menu that is null fails the pattern, so a game still loading counts as not yet back.
        static bool IsBackOnline() =>
            Session.connected && MainMenu.instance is { IsReady: true, IsShowingLostConnection: false, panelLoading.Active: false };

        static string Screen(Driver player) => player.Read(() =>
            $"{MainMenu.instance!.CurrentPage} social {MainMenu.instance.socialManager?.Active} guild {GuildService.instance?.playerGuild?.id is not null}");

        static bool AnyReminderShows() =>
            PopupNewController.instance?.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion) == true;
    }

    [Fact]
    public void A_gift_that_waits_through_a_reconnection_is_counted_once()
    {
        var (ann, bob) = (world.Launch(Account.Veteran), world.Launch(Account.Regular));
        bob.AskFriendship(ann);
        ann.OpenSocial().Click("friendRequests").Click("accept").Until(() => Session.myListFriends.Count == 1, "Bob is a friend");
        // Bob's own list must hold Ann before its first entry can be read for the gift; her list
        // filling up does not show that his has.
        bob.Until(() => Session.myListFriends.Count == 1, "Ann is a friend")
            .Do(() => DataLayer.Current.SendGift([Session.myListFriends[0].UID], "15|0|0|0"));
        // The badge stands at 1 before the outage, so a gift counted again at the new login would
        // make it 2.
        ann.Until(() => GiftBadge() == 1, "the gift is counted");

        world.Server.Stop();
        ann.Until("disconnected", seconds: 20);
        world.Server.Start();
        ann.Until(() => Session.connected && MainMenu.instance!.IsReady && !MainMenu.instance.IsShowingLostConnection,
            "the game is logged in again", seconds: 40).Wait(2);
        Assert.Equal((1, 1), ann.Read(() => (Session.myReceiveGift.Count, GiftBadge())));

        static int GiftBadge() => MainMenu.instance!.socialManager!.notificationGiftNotSeen;
    }

    [Fact]
    public void A_game_in_a_battle_when_the_server_restarts_finds_its_way_back_by_itself()
    {
        var player = world.Launch(Account.Regular).OpenTickets(PlayModes.SoloDeathMatch).Click("Rookie");
        // The battle must be running before the server stops, or the test would only repeat the
        // outage in the menu.
        player.Until(Singles.Has<GameController>, seconds: 40).Wait(3);

        world.Server.Stop();
        player.Until("retry", seconds: 20).Wait(10);
        world.Server.Start();

        // The battle's room went with the server, so the way back ends in the menu, logged in again.
        player.Until(() => Session.connected && MainMenu.instance is { IsReady: true, IsShowingLostConnection: false },
            "the menu is back and logged in", seconds: 90);
    }
}
