namespace Durnax.Game.Garage;

/// <summary>The menu's two ways into the garage, each with a count of what could be unlocked or upgraded there.</summary>
public sealed class ChooseTankSkillButtonController : Behaviour
{
    public static ChooseTankSkillButtonController? instance => Singles.Find<ChooseTankSkillButtonController>();

    static MainMenu Menu => MainMenu.instance!;

    public void OnClickChooseTankPanel(bool isShow) => ShowPage(MenuPage.Tanks, isShow);

    public void OnClickChooseSkillPanel(bool isShow) => ShowPage(MenuPage.Skills, isShow);

    public void SetTankNotify(int value) => Menu.buttonOptions[(int)MenuPage.Tanks].Badge.Count = value;

    public void SetskillNotify(int value) => Menu.buttonOptions[(int)MenuPage.Skills].Badge.Count = value;

    protected override void Build() => Singles.Claim(this);

    static void ShowPage(MenuPage page, bool isShow)
    {
        if (isShow)
            Menu.OpenPage(page);
        else
            Menu.main_panel_List[(int)page].Active = false;
    }
}
