namespace Durnax.Game.Garage;

// TODO(garage): only what the menu calls is declared.
/// <summary>Celebrates an unlocked skill.</summary>
public sealed class PopupUnlockSkillSuccess : View
{
    public void SetDataInfo(Skill skill, bool isFromTutorial, bool isOpenByCard) { }

    protected override Widget Layout() => Layers();
}
