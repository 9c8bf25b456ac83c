/*
 * Shows the new skill's picture, name and rarity, and on confirmation sends the player on by the
 * way the skill was obtained.
 */
namespace Durnax.Game.Garage;

/// <summary>Celebrates an unlocked skill.</summary>
public sealed class PopupUnlockSkillSuccess : UnlockPopup
{
    readonly Image icon = Icon(size: 360);

    public void SetDataInfo(Skill skill, bool isFromTutorial, bool isOpenByCard)
    {
        var info = KestruneUtility.GetSkill(skill.IDSkill);
        icon.Picture = info.skillImageActive;
        Celebrate("newSkillUnlocked", info.skillName, info.typeSkill, Share, Confirm);

        void Share() => CustomEventLog.SendLogEventShare("Share Unlock Skill ", info.skillName);

        // The tutorial outranks the other cases. A skill unlocked by cards reopens the detail
        // panel on its upgrade; otherwise the panel is closed.
        void Confirm()
        {
            if (isFromTutorial)
                Menu.GuideToSkills(skill);
            else if (isOpenByCard)
                SkillDetailPanel.instance!.PressUpgradeFromListSkill(skill, isOpenByCard);
            else
                SkillDetailPanel.instance!.Hide();
        }
    }

    protected override Widget Prize() => icon.Bobbing(10, period: 3);
}
