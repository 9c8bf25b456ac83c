namespace Durnax.Game.Menu;

// TODO(menu): only what the session calls is declared.
/// <summary>Celebrates an unlocked tank or skill.</summary>
public sealed class NonTutorialMenuController : Behaviour
{
    public void CheckOpenThreeTank(MainTankType.ChildTankType tank, bool isOpenByCard) { }
    public void CheckOpenFourSkill(Skill skill, bool isOpenByCard) { }
}
