namespace Durnax.Game.Garage;

// TODO(garage): only what the session calls is declared.
/// <summary>The garage's skill list.</summary>
public sealed class SkillInfoController : Behaviour
{
    public static SkillInfoController? instance => Singles.Find<SkillInfoController>();

    public void UpdateSkillInformation(int skillId, bool isArrange) { }

    /// <summary>Gives each card its owned skill, or none, and puts the owned ones first.</summary>
    public void ArrangeCards() { }
}
