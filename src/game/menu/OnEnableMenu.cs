namespace Durnax.Game.Menu;

/// <summary>Hides another object while its own shows. The tank page keeps that object hidden too.</summary>
public sealed class OnEnableMenu(SceneObject ground_obj) : Behaviour
{
    protected override void OnEnable() => ground_obj.Active = false;

    protected override void OnDisable() => ground_obj.Active |= MainMenu.instance?.CurrentPage != MenuPage.Tanks;
}
