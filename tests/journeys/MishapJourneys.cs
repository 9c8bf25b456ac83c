/*
 * Breaks or slows the line between a player and the server at a chosen moment, then checks what
 * the player still sees or owns. Stopping the world's server plays a crash, and Line.Delay holds
 * traffic back.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Garage;
using Durnax.Game.Match.Arena;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys;

/// <summary>Things that go wrong at just the wrong moment.</summary>
public sealed class MishapJourneys : Journey
{
    [Fact]
    public void A_server_crash_while_a_battle_loads_leaves_a_way_back_to_the_menu()
    {
        var player = world.Launch(Account.Regular).OpenTickets(PlayModes.SoloDeathMatch).Click("Rookie");
        // Waiting for the GameController puts the crash after the battle has begun to load, not
        // while the tickets are still open.
        player.Until(Singles.Has<GameController>, seconds: 40).Wait(0.5f);
        world.Server.Stop();
        world.Server.Start();
        player.Wait(5).Click("retry").Until(() => MainMenu.instance is not null, "the menu is back", seconds: 40);
    }

    [Fact]
    public void Tickets_that_come_late_fill_the_open_panel()
    {
        // Set before the start, so the login is slow as well and gets 60 seconds.
        world.Line.Delay = TimeSpan.FromSeconds(4);
        var player = world.Start(Account.Regular).Until(Account.Regular.IsReady, seconds: 60);
        Assert.False(player.OpenTickets(PlayModes.SoloDeathMatch).Sees("Rookie"));
        player.Until("Rookie");
    }

    [Fact]
    public void A_line_lost_while_the_skins_load_is_no_fault_of_the_game()
    {
        var player = world.Launch(Account.Regular).Wait(2);
        world.Line.Delay = TimeSpan.FromSeconds(1);
        player.Do(() => SkinSystem.instance.GetSkinUser());
        world.Server.Stop();
        // No assertion is needed here: an error logged in these two seconds fails the test when
        // the base class disposes the world.
        player.Wait(2);
    }

    [Fact]
    public void A_skill_upgraded_while_the_menu_logs_in_again_keeps_the_servers_level()
    {
        var player = world.Launch(Account.Veteran).Click("Skills").Click("Shield");
        var (id, before) = player.Read(() => (BackendSession.Instance.applicationUser.userID, ShieldLevel()));
        world.Server.Stop();
        player.Until("retry", seconds: 20);
        world.Server.Start();

        // The panel stays open through the new login, with the skill of the record that the login replaced.
        player.Click("retry").Until(Account.Veteran.IsReady, seconds: 40).Click("Upgrade").Wait(2);

        var stored = 0;
        world.Server.Core.Commit(() => stored = world.Server.Core.Players.Find(id)!.Levels["Skill0"]);
        // One comparison holds two rules: the server's level is one above the old one, and the
        // game shows the server's level.
        Assert.Equal((before + 1, stored), (stored, player.Read(ShieldLevel)));

        static int ShieldLevel() => BackendSession.Instance.applicationUser.OwnedSkill(SkillIds.Shield)!.LevelSkill;
    }

    [Fact]
    public void A_guest_who_starts_while_the_server_is_down_keeps_everything()
    {
        // The game quits after the coins are set, so the 777 seen later must come from what the
        // device has saved.
        var player = world.Launch(Account.Guest).Do(() => BackendSession.Instance.applicationUser.coin = 777).Quit();
        world.Server.Stop();
        player.Restart().Until(Account.Guest.IsReady, "the guest's menu shows", seconds: 40).Until("777");
    }
}
