namespace Durnax.Game.Match.Hud;

// TODO(hud): only what the hub calls is declared.
/// <summary>The button of a skill slot or of the shield.</summary>
public class SkillButton : Behaviour
{
    public bool isAvaialbe = true;
    public bool isShootType;
    public bool Selected;
    public bool Locked;
    public int BulletNum;

    public void Show(int skillId, int level) { }
    public void TakePlaceOf(int slot) { }
    public void CallReload() { }
    public void ActiveBtn() { }
    public void ReloadBulletNum() { }
    public void FlashRefill() { }
    public void ShowSeconds(float? seconds) { }
}
