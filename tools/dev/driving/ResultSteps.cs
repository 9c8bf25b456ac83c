using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Match.Hud;
using Durnax.Game.Menu;
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Services.Rooms;

namespace Durnax.Dev.Driving;

/// <summary>The loop around a match: a ticket, a result as ordered, the way home, and the boxes.</summary>
public static class ResultSteps
{
    const float SecondsOfResultScreen = 3.5f;
    const float SecondsBetweenClicks = 0.4f;
    const int MostClicksOnABox = 60;

    extension(Driver player)
    {
        public GameOverBase ResultScreen => (GameOverBase)player.Hub.ui.resultScreen;

        public Driver OpenTickets(string playMode) => player.Click("play").Click(playMode);

        public Driver PlayTicket(string playMode, int ticketId) =>
            player.OpenTickets(playMode).Click($"ticket{ticketId}").UntilBattleStarts();

        /// <summary>Writes a team result, or a first or last place, into the running match and lets its clock run out.</summary>
        public Driver EndBattle(int result, int damage = 5200) => player
            .Do(() =>
            {
                var (score, room) = (player.Tank.scoreItem, player.Net.Room!);
                (score.Destroyed, score.Bedestroyed) = result == UIGame.Loss ? ((short)1, (short)6) : ((short)7, (short)1);
                score.dmgInfo!.dmgOut = damage;
                room.Set(RoomKeys.TeamScore + score.IDTeam, (short)(9 - 2 * result));
                room.Set(RoomKeys.TeamScore + (1 - score.IDTeam), (short)7);
            })
            .LeaveSeconds(1)
            .UntilBattleEnds();

        /// <summary>
        /// Puts the player into a guild, on the device only, with the last charge of a double boost active: enough for the
        /// result screen's own figures. The guild's journeys play a boost through a real guild on the server.
        /// </summary>
        public Driver AsGuildMemberWith(GuildShopOption boost) => player.Do(() =>
        {
            var user = BackendSession.Instance.applicationUser;
            Singles.Set(new GuildService());
            user.idGuild = "guild";
            user.boostActivated = new() { idOption = (int)boost, idPack = 0 };
            GuildService.BoostsOf(user, (int)boost)!.Add(new() { id = 0, type = 2, amount = 1 });
        });

        public Driver UntilRewardsAreCounted() => player.Wait(SecondsOfResultScreen);

        public Driver ReturnToMenu() => player.Click("ok").Until(() => MainMenu.instance is { IsReady: true }, "the menu is back");

        /// <summary>Clicks through an opening box as far as its summary.</summary>
        public Driver TurnCards()
        {
            for (var click = 0; click < MostClicksOnABox && !player.CanClick("claimBox"); click++)
                player.Click("boxScreen").Wait(SecondsBetweenClicks);

            return player;
        }

        public Driver ClaimBox() => player.TurnCards().Wait(1).Click("claimBox");
    }
}
