/*
 * Pairs the first tank models with the effect objects of TankEff, one each, and turns that object
 * on. Lay puts the tanks on stage first, then each gets its own TankEff.
 */
using Durnax.Game.Art.Arenas;
using Durnax.Game.Art.Models;
using Durnax.Game.Match.Tank;

namespace Durnax.Dev.Gallery;

/// <summary>A tank in each of its status looks, from the angle of a match.</summary>
public sealed class StatusesPage() : ModelPage("statuses", PlatformModel.CameraTilt, halfHeight: 2.6f, columns: 3, spacing: 2.4f)
{
    public override void Build()
    {
        Func<TankEff, SceneObject>[] looks =
        [
            eff => eff.spawnEff, eff => eff.mirrorShieldObj, eff => eff.slowTank,
            eff => eff.FreezingEff, eff => eff.heathEff_obj, eff => eff.lvUp_eff_obj,
        ];
        // The list of looks sets the number of tanks: six looks fill two rows of three. A new look
        // needs another tank id, as Zip stops at the shorter list.
        TankModel[] tanks = [.. TankModel.Ids.Take(looks.Length).Select((id, i) => new TankModel(id, Skins[i % Skins.Length]))];
        Lay(tanks, _ => 145f);
        foreach (var (tank, look) in tanks.Zip(looks))
            look(tank.Object.Add<TankEff>()).Active = true;
    }
}
