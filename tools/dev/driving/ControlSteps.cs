using Durnax.Engine.Drawing;
using Durnax.Game.Art.Models;
using Durnax.Game.Config;
using Durnax.Game.Match.Hud.Controls;
using Durnax.Game.Session;

namespace Durnax.Dev.Driving;

/// <summary>What a player takes into a battle, and where the cursor points there.</summary>
public static class ControlSteps
{
    extension(Account account)
    {
        public Account Driving(string tankId) => account.With(_ => Prefs.SetString(PrefsKeys.skinInUse, $"{tankId}0"));

        /// <param name="style">One of <see cref="ControlManager"/>'s.</param>
        public Account Styled(int style) => account.With(_ => Prefs.SetInt(PrefsKeys.joystickStyle, style));
    }

    extension(Driver player)
    {
        /// <summary>Fills the three skill slots while in the menu; the first login has reset them.</summary>
        public Driver Equip(int first, int second, int third) => player.Do(() =>
        {
            Prefs.SetInt(PrefsKeys.skill1, first);
            Prefs.SetInt(PrefsKeys.skill2, second);
            Prefs.SetInt(PrefsKeys.skill3, third);
            Game.Menu.MainMenu.instance!.UpdateCheckSkill();
        });

        /// <summary>The pixel that shows a place of the arena, by default at the height at which bullets fly.</summary>
        public Vector2 PixelOf(Vector3 place, float height = TankModel.MuzzleHeight) =>
            player.Read(() => Camera.Main!.WorldToScreen(place with { Y = height }));

        public Driver PointAt(Vector3 place, float height = TankModel.MuzzleHeight) =>
            player.Point(player.PixelOf(place, height));
    }
}
