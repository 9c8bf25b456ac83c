using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Menu;

/// <summary>Celebrates an unlocked tank or skill, and leads the player by the hand to where it can be put to use.</summary>
public sealed class NonTutorialMenuController : View
{
    /// <summary>With one skill more than there are slots, there is a choice to make.</summary>
    const int SkillsToChooseFrom = 4;

    readonly Spotlight spotlight = new();

    Widget changeSkillObj = null!;

    static MainMenu Menu => MainMenu.instance!;

    public void CheckOpenThreeTank(Tank childTankType, bool isOpenByCard) =>
        Menu.popupSuccessBuyTank.ShowTank(childTankType, isOpenByCard);

    public void CheckOpenFourSkill(Skill skill, bool isOpenByCard)
    {
        var startsGuide = ApplicationUser.Current.SkillUser.Count == SkillsToChooseFrom;
        if (startsGuide)
        {
            Menu.OpenPage(MenuPage.Start);
            Menu.skillDetailPanel.PressUpgradeFromListSkill(skill, isOpenByCard: true);
        }

        Menu.popupSuccessUnlockSkill.SetDataInfo(skill, startsGuide, isOpenByCard);
        if (startsGuide)
            Menu.skillDetailPanel.Hide();
    }

    /// <summary>Leads to the loadout, and explains how skills are changed.</summary>
    public void Step402(Skill skill) => Begin(SkillGuide());

    /// <summary>Leads to the loadout, to the new tank in its list, and to the button that confirms it.</summary>
    public void Step400(Tank childTankType) => Begin(TankGuide(childTankType));

    protected override Widget Layout() =>
        Layers(
            Blocker(),
            spotlight,
            changeSkillObj = Dialog(Label("changeSkillTitle"), width: 880,
                Column(gap: 32,
                    Row(gap: 32, Icon("skills/4", 144), Icon("arrow-right", 80).Pulsing(0.1f), Icon(SkillDropZone.EmptyPicture, 144)),
                    Paragraph("changeSkillGuide"),
                    Button("ok", Look.Primary, End))).Hidden())
        .OnBackKey(End);

    void Begin(IEnumerator<Wait> guide)
    {
        if (Active)
            return;

        Menu.gearUpController.Active = false;
        Menu.CloseTankInfo();
        Menu.OpenPage(MenuPage.Start);
        Active = true;
        Run(guide);
    }

    void End()
    {
        spotlight.Clear();
        Active = changeSkillObj.Active = false;
    }

    IEnumerator<Wait> SkillGuide()
    {
        yield return Wait.For(spotlight.HaveClicked(Menu.startPage.showcase.Button));
        changeSkillObj.Active = true;
    }

    IEnumerator<Wait> TankGuide(Tank tank)
    {
        var loadout = Menu.gearUpController;
        yield return Wait.For(spotlight.HaveClicked(Menu.startPage.showcase.Button));
        if (loadout.RowOf(tank) is { } row)
        {
            row.Above<ScrollView>()?.ScrollTo(row);
            yield return Wait.For(spotlight.HaveClicked(row));
            yield return Wait.For(spotlight.HaveClicked(loadout.ConfirmButton));
        }

        End();
    }
}
