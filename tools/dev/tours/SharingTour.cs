using Durnax.Dev.Driving;
using Durnax.Engine.Drawing;
using Durnax.Game.Menu;

namespace Durnax.Dev.Tours;

/// <summary>A shared celebration and where its picture went, the country chooser, and the memes.</summary>
public sealed class SharingTour : Tour
{
    protected override void Walk(World world)
    {
        var player = world.Launch(Account.Champion).Until("claimPrize");

        // Without a window there is no frame to take, so the tour hands over a stand-in.
        player.Do(() =>
        {
            Graphics.Current.Screenshot ??= () => [0x89, 0x50, 0x4E, 0x47];
            Graphics.Current.PicturePng ??= (_, _, _, _) => [0x89, 0x50, 0x4E, 0x47];
        });
        Shot(player.Click("share"), "notice", after: 1).Click("closeShareNotice").Click("claimPrize").Until("claimPrize");
        player.Click("claimPrize").Wait(3);

        Shot(player.Do(() => MainMenu.instance!.popupSearchLocation.Open(isSearch: true)), "countries").Press(Key.Escape);

        Shot(player.Click("settings").Click("shareMemes"), "memes");
        Shot(player.Click("meme-robot"), "meme-preview");
        Shot(player.Click("shareMeme"), "meme-shared", after: 1);
    }
}
