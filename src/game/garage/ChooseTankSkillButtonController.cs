namespace Durnax.Game.Garage;

/// <summary>The menu's two ways into the garage, each with a count of what could be unlocked or upgraded there.</summary>
public sealed class ChooseTankSkillButtonController : Behaviour
{
    public static ChooseTankSkillButtonController? instance => Singles.Find<ChooseTankSkillButtonController>();

    static IGarageMenu Menu => IGarageMenu.Found!;

    public void OnClickChooseTankPanel(bool isShow) => ShowPage(MenuPage.Tanks, isShow);

    public void OnClickChooseSkillPanel(bool isShow) => ShowPage(MenuPage.Skills, isShow);

    public void SetTankNotify(int value) => Menu.MarkPage(MenuPage.Tanks, value);

    public void SetskillNotify(int value) => Menu.MarkPage(MenuPage.Skills, value);

    protected override void Build() => Singles.Claim(this);

    static void ShowPage(MenuPage page, bool isShow)
    {
        if (isShow)
            MenuPages.Open(page);
        else
            Menu.HidePage(page);
    }
}
