/*
 * Brings three accounts to chosen verdicts and pictures what follows each. EndBattle decides the
 * outcome, so the tour needs no real fight, and ReturnToMenu has to come before the same player
 * takes another ticket. The first account starts close to a new level, so that its single win also
 * leads to the level reward.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Match.Hud;
using Durnax.Game.Session;
using Durnax.Services.Backend;

namespace Durnax.Dev.Tours;

/// <summary>From the tickets through a won, a drawn and a lost match, and back to the menu.</summary>
public sealed class ResultsTour : Tour
{
    protected override void Walk(World world)
    {
        var player = world.Launch(Account.AboutToLevelUp);
        Shot(player.OpenTickets(PlayModes.SoloDeathMatch), "tickets").Click("ticket2").UntilBattleStarts().Wait(8);
        Shot(player.EndBattle(UIGame.Win), "verdict", after: 0.9f);
        // The waits add up: this picture comes 0.9 + 2.4 = 3.3 seconds after the battle ends, once
        // the verdict has given way to the result.
        Shot(player, "solo-win", after: 2.4f).ReturnToMenu();
        Shot(player, "gains", after: 0.4f).Until("claimLevel");
        Shot(player, "level-up", after: 1.2f).Click("claimLevel");

        var veteran = world.Launch(Account.Veteran.WithRecord(record => record.BattleBoxes.Add(new(BoxId: 0))));
        Shot(veteran.PlayTicket(PlayModes.TeamDeathMatch, 6).Wait(8).EndBattle(UIGame.Win), "team-win", after: 6).ReturnToMenu();
        Shot(veteran.PlayTicket(PlayModes.TeamStoneCapture, 5).Wait(3).EndBattle(UIGame.Loss), "team-loss", after: 3.5f);

        veteran.ReturnToMenu().PlayTicket(PlayModes.TeamDeathMatch, 6).EndBattle(UIGame.Draw);
        Shot(veteran, "team-draw", after: 3.5f).Quit();

        var member = world.Launch(Account.Regular).PlayTicket(PlayModes.TeamDeathMatch, 5);
        // The guild and its coin boost must be in place before the battle ends, so that the result
        // can take them into account.
        member.AsGuildMemberWith(GuildShopOption.CoinBoost).EndBattle(UIGame.Win);
        Shot(member.Do(() => member.ResultScreen.bonusOffer.SetShowBonusButton(90)), "guild-and-ad", after: 6);
    }
}
