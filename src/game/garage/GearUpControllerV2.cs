namespace Durnax.Game.Garage;

// TODO(garage): only what the skill slots call is declared.
/// <summary>The loadout screen.</summary>
public sealed class GearUpControllerV2 : Behaviour
{
    public void OnChangeSkill() { }
    public void PressFightBtn() { }
}
