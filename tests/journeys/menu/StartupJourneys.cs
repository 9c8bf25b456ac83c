/*
 * Follows the game from its start through loading and login to a usable menu, and through the ways
 * in which that can fail. Tests that watch the loading use world.Start, while those that need a
 * finished menu use world.Launch. Failures are made by stopping the world's server, by setting the
 * session's state or by raising the required version, and the retry button is the usual way back.
 * One test leaves the simulated world and runs a composed game against a real local socket, so it
 * must step the game itself in real time.
 */
using System.Net;
using System.Net.Sockets;
using Durnax.Desktop;
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Analytics;
using Durnax.Game.Config;
using Durnax.Game.Menu;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Services;
using Durnax.Services.Links;

namespace Durnax.Tests.Journeys.Menu;

public sealed class StartupJourneys : MenuJourney
{
    [Fact]
    public void A_regular_goes_through_tip_bar_and_login_to_the_start_page()
    {
        var player = world.Start(Account.Regular.WithRecord(record => record.Keys = 19)).Until("Loading... 1");
        // The tip on the bar may be any of the 25, so the check asks only that one of their texts
        // is on screen.
        var tips = player.Read(() => Enumerable.Range(1, 25).Select(id => new LoadingTipsItem(id).content).ToArray());
        Assert.Contains(player.Texts, tips.Contains);
        Assert.False(player.CanClick("play"));

        player.Until(Account.Regular.IsReady).Wait(2);
        // The record's 19 keys show as "19/10": a stock above ten is not cut down to it.
        Assert.All(["Regular1", "2,400", "120", "160", "19/10", "LAWWHISPER"], text => Assert.Contains(text, player.Texts));
        Assert.True(player.CanClick("play"));
        Assert.True(player.Read(() => AnalyticsLog.Current.IsInit), "the analytics start with the platform's services");
    }

    [Fact]
    public void A_server_that_is_down_at_the_start_gives_a_retry_that_works_once_it_is_back()
    {
        var player = world.Start(Account.Regular);
        world.Server.Stop();
        // The first retry is pressed while the server is still down, so a failed retry must offer
        // another instead of leaving the player stuck.
        player.Until("retry", seconds: 30).Click("retry").Until("retry", seconds: 60);

        world.Server.Start();
        player.Click("retry").Until(Account.Regular.IsReady, seconds: 30);
        Assert.Contains("2,400", player.Wait(2).Texts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hosted_server_that_cannot_be_reached_ends_at_the_retry_and_not_in_an_endless_bar(bool answersNothing)
    {
        // Nothing listens on a closed port; a listener that never accepts is a server that has hung.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, which is known only once the listener has
        // started. Stopping it afterwards leaves a port that refuses connections; leaving it on
        // gives one that connects but never answers.
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        if (!answersNothing)
            listener.Stop();

        var profile = Directory.CreateTempSubdirectory("kestrune-");
        var options = new AppOptions { ProfileFolder = profile.FullName };
        // A short-lived app writes the login type into the profile folder and is closed before the
        // game opens the same folder, so the game finds a device login to try at its start.
        using (var setup = new App(options))
        using (setup.Enter())
            Prefs.SetInt(PrefsKeys.typeLogin, (int)LoginType.LoginByDevice);

        using var server = new RemoteServer(new Uri($"http://127.0.0.1:{port}"), profile.FullName, new AppLogger(new AppLog()));
        var game = Composition.Create(options, server);
        try
        {
            // Leaving the try block ends this entry before the finally block disposes of the game,
            // and the folder goes only after that.
            using var entered = game.Enter();
            UntilRetryIsOffered();
            Assert.Equal(SceneNames.Menu, Stage.SceneName);

            // A hung server lets each of the login's tries wait out the connection's time-out, which is slow to test.
            if (!answersNothing)
            {
                MainMenu.instance!.PressRetryMainMenu();
                UntilRetryIsOffered();
            }
        }
        finally
        {
            game.Dispose();
            profile.Delete(recursive: true);
        }

        void UntilRetryIsOffered()
        {
            // The network keeps real time, so the game must let it.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // One step runs before the first look, so that a retry just pressed can act and its
            // old button is not taken for a new offer.
            game.Step();
            while (Inspector.Locate("retry") is null)
            {
                Assert.True(DateTime.UtcNow < deadline, "The game still waits without offering a retry.");
                game.Step();
                // The pause gives the network's own work time to go on between steps, where a
                // tight loop would only burn the processor.
                Thread.Sleep(1);
            }
        }
    }

    [Fact]
    public void A_server_that_stops_under_the_menu_gives_a_retry_too()
    {
        var player = world.Launch(Account.Regular).Wait(1);
        world.Server.Stop();
        // No login is under way here, so the menu has to notice the loss by itself, which may take
        // far longer than a failed start.
        player.Until("retry", seconds: 150);

        world.Server.Start();
        player.Click("retry").Until(Account.Regular.IsReady, seconds: 30).Click("play").Until("Choose a mode");
    }

    [Fact]
    public void A_menu_that_is_entered_while_disconnected_offers_the_retry()
    {
        var player = world.Launch(Account.Regular);
        // An empty scene takes the player out of the menu, so that loading the menu afterwards is
        // a real entry.
        player.Do(() => Stage.Define("Elsewhere", () => { })).Do(() => Stage.Load("Elsewhere")).Wait(0.1f);
        // The session is marked as disconnected before the menu loads. The server itself stays up,
        // so a single retry is enough.
        player.Do(() => BackendSession.Instance.IsDisconnect = true).Do(() => Stage.Load(SceneNames.Menu));

        player.Click("retry").Until(Account.Regular.IsReady);
    }

    [Fact]
    public void A_reconnection_logs_in_again_behind_its_spinner()
    {
        var player = world.Launch(Account.Regular).Do(() => Menu.Run(Menu.IEReconnectBackend()));
        Assert.True(player.Sees("Reconnecting"));

        Assert.True(player.UntilGone("Reconnecting").Read(() => BackendSession.Instance.connected));
    }

    [Fact]
    public void Coming_back_to_the_menu_needs_no_new_login()
    {
        var player = world.Launch(Account.Regular).Do(() => Stage.Load(SceneNames.Menu)).Wait(0.1f);
        // With the login still valid, loading stands between 50 and 70 after a tenth of a second,
        // and the menu must be ready within two seconds more.
        Assert.InRange(player.Read(() => Menu.processLoadingId), 50, 70);

        player.Until(Account.Regular.IsReady, seconds: 2).Wait(2);
        Assert.All(["2,400", "120", "160", "4/10"], text => Assert.Contains(text, player.Texts));
    }

    [Fact]
    public void A_newer_required_version_keeps_the_player_out()
    {
        // The required version must be raised before the game starts, because the check belongs to
        // the way into the menu.
        world.Server.Core.ChangeSettings(settings => settings.RequiredVersion = "v9.00a");
        var player = world.Start(Account.Regular).Until("New version").Wait(3);

        Assert.False(player.Read(Account.Regular.IsReady));
        Assert.False(player.CanClick("download"));
    }

    [Fact]
    public void A_beginner_in_another_language_sees_only_the_tips_that_every_language_has()
    {
        var player = world.Launch(Account.Regular).Do(() => User.battle = 3);
        // Forty draws give both tips ample chance to come up, and the set drops the repeats. A tip
        // outside the two would make the set differ.
        var seen = player.Read(() => Enumerable.Range(0, 40)
            .Select(_ => LoadingController.GetToolsTips("de").content).ToHashSet());

        player.Do(() => Assert.Equal([new LoadingTipsItem(8).content, new LoadingTipsItem(13).content], seen));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void Closing_the_game_leaves_one_set_of_reminders_unless_they_are_switched_off(bool switchOff, int expected)
    {
        var player = world.Launch(Account.Regular);
        if (switchOff)
            player.Click("settings").Click("notificationsSwitch");
        // The reminders are fetched while the game runs, as Read needs a running game, and are
        // looked at after it has quit.
        var reminders = player.Read(() => Outside.Notifications);

        player.Quit();
        Assert.Equal(expected, reminders.Scheduled.Count);
        // A restarted game must clear what the last closing scheduled. Otherwise the next closing
        // would add to it, giving ten reminders instead of five.
        Assert.Empty(player.Restart().Wait(1).Read(() => Outside.Notifications.Scheduled));
    }
}
