namespace Durnax.Game.Garage;

// TODO(garage): only what the session calls is declared.
/// <summary>The details of one skill.</summary>
public sealed class SkillDetailPanel : Behaviour
{
    public void PressUpgradeFromListSkill(Skill item, bool isOpenByCard) { }
    public void EffectUpgradeSkillSuccess() { }
    public void Hide() { }
}
