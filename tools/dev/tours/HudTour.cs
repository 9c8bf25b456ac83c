/*
 * Shows the match screen in two battles, one after the other. Solo sets a player with stick
 * controls against two rivals and goes from the first shot to leaving; Teams sets a player with
 * tap controls against one host. Kill and EnemiesOf stage the deaths in both. All drivers of the
 * first battle quit before the second begins.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Match.Hud.Controls;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>The match screen in each of its states: alone with the sticks, then in teams with taps.</summary>
public sealed class HudTour : Tour
{
    protected override void Walk(World world)
    {
        Solo(world);
        Teams(world);
    }

    /// <summary>
    /// The blow equals the victim's current health and is dealt from the killer's client, so the
    /// victim must be the tank as that client knows it.
    /// </summary>
    static void Kill(Driver killer, TankBase victim) => killer.Do(() => victim.Pound(victim.currentHealth, killer.Tank));

    /// <summary>
    /// Copied into an array, so the caller can kill the tanks while going through them.
    /// </summary>
    static TankBase[] EnemiesOf(Driver player) =>
        [.. player.Hub.allPlayers.Cast<TankBase>().Where(tank => tank.teamId != player.Tank.teamId)];

    void Solo(World world)
    {
        var player = world.Launch(Account.Veteran).Equip(SkillIds.SuperRocket, SkillIds.IceBall, SkillIds.Shield);
        var rivals = Enumerable.Range(0, 2).Select(_ => world.Launch(Account.Regular)).ToArray();
        world.StartBattle(RoomMode.HOST_SOLO_1VSALL, arena: 1, [player, .. rivals]);
        Shot(player, "start", after: 0.3f).Wait(4);

        // Both tanks are put at fixed spots, so that the rival is in view and the aim below has a
        // known direction.
        player.PlaceTank(new Vector3(-1.5f, 0, -2.5f));
        rivals[0].PlaceTank(new Vector3(2.5f, 0, -1));
        player.Wait(1).PointAt(rivals[0].Tank.Position).Down(Key.MouseLeft).Down(Key.W);
        // Keys held with Down stay held through the shot and are released after it, or they would
        // run on into the next one.
        Shot(player, "firing", after: 0.5f).Up(Key.MouseLeft).Up(Key.W);
        Shot(player.Down(Key.Digit2), "ice-ball").Up(Key.Digit2).Wait(0.2f);
        Shot(player.Press(Key.Digit3).Press(Key.R).Down(Key.Digit1), "rocket").Press(Key.MouseRight).Up(Key.Digit1);

        foreach (var enemy in EnemiesOf(player))
            Kill(player, enemy);
        Shot(player, "streak").Wait(10);
        // The rival looks up the player's tank by its slot in its own client, because player.Tank
        // is the object of another client.
        Kill(rivals[0], rivals[0].Read(() => TankBase.InSlot(player.Tank.playerId)!));
        Shot(player, "death", after: 1.2f).Click("respawnNow");

        Shot(player.Press(Key.Escape), "menu");
        Shot(player.Click("settings"), "settings").Press(Key.Escape);
        Shot(player.Click("leaveBattle"), "leave");
        Shot(player.Click("confirmLeave"), "loading", after: 0.3f);
        foreach (var driver in rivals.Append(player))
            driver.Quit();
    }

    void Teams(World world)
    {
        var host = world.Launch(Account.Regular);
        var player = world.Launch(Account.Veteran.Driving("0f").Styled(ControlManager.TapStyle))
            .Equip(SkillIds.TimerBomb, SkillIds.Lazer, SkillIds.Invisible);
        world.StartBattle(RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2, arena: 3, host, player);
        player.Wait(12).PlaceTank(Vector3.Zero).Wait(3);
        Kill(player, EnemiesOf(player)[0]);
        player.Press(Key.Digit3).PointAt(new Vector3(-3, 0, 1), height: 0).Down(Key.MouseLeft);
        Shot(player, "teams").Up(Key.MouseLeft);

        // The reconnect notice is switched on by hand, with the connection left alone.
        player.Do(() => player.Hub.ui.reconnect.Active = true);
        Shot(player, "reconnect");
    }
}
