/*
 * Calls hub, screen and tank methods directly and checks what the player then gets: notices, team
 * scores, joysticks, cooldowns, the nearest bot and the retry after a lost connection. Changes to
 * a client's state go through its driver, and a wait follows where the effect takes time.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Hud;
using Durnax.Game.Match.Hud.Controls;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Match;

/// <summary>What the hub and the match screen offer although no control leads to it.</summary>
public sealed class HubOfferJourneys : ArenaJourney
{
    [Fact]
    public void Passing_notices_show_and_go()
    {
        var (player, other) = Pair(Deathmatch);
        var (hub, message) = (player.Hub, $"{other.Net.Nickname}:3");
        var monster = player.Read(() => Stage.Add(new SceneObject("monster") { Active = false, Position = Vector3.One }));

        // The two readings fall at 2 and 5.5 seconds: first the message shows and the monster is
        // still hidden, then the message is gone and the monster stands where the power object is,
        // not at its starting point.
        player.Do(() => hub.ChatIcon(other.Tank.playerId, 3)).Do(() => hub.RespawnMonster(monster)).Wait(2);
        Assert.Equal((true, false), (player.Sees(message), monster.Active));
        player.Wait(3.5f);
        Assert.Equal((false, true, hub.Power_obj!.Position), (player.Sees(message), monster.Active, monster.Position));

        var badge = player.Read(() => new Widget().Holding(new Label()).Hidden());
        player.Do(() => UIGame.ShowBonusIcon(badge, 20));
        Assert.StartsWith("+20 ", badge.First<Label>().Text);
    }

    [Fact]
    public void Scores_are_summed_by_team_and_a_row_adds_the_robot_s_points()
    {
        var (blue, red) = Pair(Deathmatch);
        Kill(red, by: blue);
        Assert.Equal((1, 0), blue.Read(() => (UIGame.GetAllPlayerScore(false, 1), UIGame.GetAllPlayerScore(true, 1))));

        var row = blue.Hub.ScoreMG.scoreRows[0];
        // The robot state has to be in place before the row is filled, because the row adds its
        // points at that moment.
        blue.Do(() => blue.Tank.replica.Call(blue.Tank.ChangeisSuperRobo)).Wait(Moment);
        blue.Do(() => row.SetItemTeam(blue.Tank.scoreItem, bestPlayerId: 0, isTeammate: true, "deathMatch", myRank: 0));
        Assert.Equal(blue.Tank.scoreItem.Destroyed + TimeManager.PowerPoints, row.myScore);
    }

    [Fact]
    public void The_own_tank_is_shown_again_restyled_and_given_its_new_cooldowns()
    {
        var player = Battle(Solo, players: 1)[0];
        var (hub, tank) = (player.Hub, player.Tank);

        player.Do(() => tank.Active = false).Do(hub.CheckPlayerOnStart);
        Assert.True(tank.Active);
        Assert.False(
            player.Do(() => tank.newJoystickControl.CheckChangeJoystick(ControlManager.StickStyle)).CanClick("shootStick"));

        var (button, skill) = (hub.ui.skillButtons[1], hub.btnskill2ID);
        // Entry 4 is the one that level 4 reads, so 77 on the button shows that both changes were
        // picked up.
        player.Do(() => ConfigGame.Current.skillInformations[skill].skillReloadtime[4] = 77);
        player.Do(() => BackendSession.Instance.applicationUser.OwnedSkill(skill)!.LevelSkill = 4).Do(hub.LoadSkillLV);
        Assert.Equal(77, button.delayTime);
    }

    [Fact]
    public void The_nearest_bot_is_the_first_unless_an_enemy_in_range_is_nearer()
    {
        var player = Battle(RoomMode.RANDOM_SOLO_1VSBOT, players: 1)[0];
        var bots = player.Hub.listSmartBot;

        // With the bot at 8 the answer is still 9, the first bot's place, because 8 is out of
        // range; at 3 that bot is chosen.
        Assert.Equal([9, 3], new[] { 8, 3 }.Select(distance => player.Read(() =>
        {
            player.Tank.Position = Vector3.Zero;
            bots.ForEach(bot => bot.Position = Vector3.UnitX * 9);
            bots[2].Position = Vector3.UnitX * distance;
            return player.Hub.GetNearestTransform().X;
        })));
    }

    [Fact]
    public void The_watchdog_offers_a_retry_which_brings_a_stranded_player_back()
    {
        var (host, guest) = Pair(Solo);
        var ui = guest.Hub.ui;

        // Without a room to remember, the reconnect stops in the lobby.
        guest.Do(() => RoomConnection.oldRoom = "");
        world.Server.Core.Rooms.Drop(guest.Net.UserId);
        guest.Until(() => guest.Net.InLobby).Wait(Moment)
            .Do(() => ui.reconnect.Active = false).Do(() => ui.Run(ui.IEDisconnect()));
        Assert.False(guest.Wait(19).CanClick("retry"));

        // The room name must be back before the click, since the reconnect needs it to find the
        // battle.
        guest.Do(() => RoomConnection.oldRoom = host.Net.Room!.Name).Click("retry");
        guest.Until(() => guest.Hub.localPlayer is { slowSpeed: 1 } && guest.CanClick("moveStick"), "the tank drives again");
        // Two, not three: the returning guest must not leave an old entry beside the new one.
        Assert.Equal(2, host.Hub.allPlayers.Count);
    }
}
