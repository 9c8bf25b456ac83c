namespace Durnax.Game.Garage;

/// <summary>The two events of an animation in which a menu tank leaves for battle.</summary>
public sealed class ActiveTank(SceneObject ready_obj) : Behaviour
{
    public void CreateTank() => ready_obj.Active = false;

    public void FlyToCenter()
    {
        if (Net.Room is { } room)
            IGarageMenu.Found?.CallSingleMod(room.MapId);
    }
}
