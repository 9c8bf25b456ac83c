namespace Durnax.Game.Match.Tank;

/// <summary>The looks of a tank's statuses, each an object that is switched on while its status lasts.</summary>
public sealed class TankEff : Behaviour
{
    /// <summary>The shield's bubble. Bullets are stopped for as long as it is on.</summary>
    public readonly SceneObject spawnEff = StatusArt.Shield();

    /// <summary>Bullets are turned back for as long as it is on.</summary>
    public readonly SceneObject mirrorShieldObj = StatusArt.Mirror();

    public readonly SceneObject slowTank = StatusArt.Saliva();
    public readonly SceneObject FreezingEff = StatusArt.Ice();
    public readonly SceneObject heathEff_obj = StatusArt.Heal();
    public readonly SceneObject lvUp_eff_obj = StatusArt.LevelUp();

    /// <summary>Shows one of the looks for a while. A timer ends it, so that it does not outlast a death.</summary>
    public void Flash(SceneObject look, float seconds)
    {
        look.Active = true;
        After(seconds, () => look.Active = false);
    }

    protected override void Build() => Object.With(spawnEff, mirrorShieldObj, slowTank, FreezingEff, heathEff_obj, lvUp_eff_obj);
}
