namespace Durnax.Game.Garage;

// TODO(garage): only what the session calls is declared.
/// <summary>The garage's two buttons and their notices.</summary>
public sealed class ChooseTankSkillButtonController : Behaviour
{
    public static ChooseTankSkillButtonController? instance => Singles.Find<ChooseTankSkillButtonController>();

    public void SetTankNotify(int value) { }
    public void SetskillNotify(int value) { }
}
