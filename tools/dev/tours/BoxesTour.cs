/*
 * Drives one champion account through its prizes, the box slots with their popups, and one bought
 * box from rattle to summary. Walk is a single sequence on one driver, so each shot depends on the
 * screen the steps before it left, and Escape closes a popup before the next click.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Menu;
using Durnax.Game.Results;
using Durnax.Rules;

namespace Durnax.Dev.Tours;

/// <summary>The championship prizes, the box slots and popups, and a box from its first rattle to the summary.</summary>
public sealed class BoxesTour : Tour
{
    protected override void Walk(World world)
    {
        var player = world.Launch(Account.Champion);
        Shot(player.Until("claimPrize"), "champion-1").Click("claimPrize").Until("claimPrize");
        Shot(player, "champion-2").Click("claimPrize").Wait(3);

        Shot(player.Click("boxSlot0"), "unlock").Click("openBox").Until("openNow");
        Shot(player, "unlocking").Press(Key.Escape);
        Shot(player, "slots");
        Shot(player.Click("boxSlot1"), "waiting").Press(Key.Escape);
        Shot(player.Click("keyBox"), "keys").Press(Key.Escape);
        Shot(player.Do(() => MainMenu.instance!.shopMenu.PressBuyBoxGem(BoxIds.Legendary)), "shop")
            .Click("buyBox");

        // From here the box plays by itself, so these shots are told apart by their delays alone;
        // the three later cards each need a click on the screen.
        Shot(player, "rattle", after: 0.3f);
        Shot(player, "card-flying", after: 1.1f);
        Shot(player, "coins", after: 1).Wait(1);
        foreach (var card in new[] { "second", "third", "fourth" })
            Shot(player.Click("boxScreen"), $"{card}-card", after: 2.2f);

        Shot(player.TurnCards(), "summary", after: 1).Click("claimBox");
    }
}
