/*
 * Runs one confirmation dialog for two kinds of unlock. SetUnlockSkin and SetUnlockSkill each
 * gather a text, a name and the cards held and needed, and Ask fills the dialog with them.
 */
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

/// <summary>Asks whether to spend cards on a skin or a skill.</summary>
public sealed class UnlockSkinController : GarageView
{
    readonly CardProgress progress = new("card");

    Label skinDesc_txt = null!;
    Button unlock_btn = null!;

    /// <summary>
    /// A skin is paid for with the cards of its tank, so the count held is looked up by tankID. No
    /// action is passed on for the button.
    /// </summary>
    public void SetUnlockSkin(Tank.TankSkin tankSkin) =>
        Ask("useTankCardsInfo", LanguagesController.GetSkinNameLocalization(tankSkin.skinName),
            User.TankCards(Tank.GetChildTankType(tankSkin).tankID), tankSkin.skinCardCount, unlock: null);

    public void SetUnlockSkill(int idSkill, SkillInformation skill) =>
        Ask("useSkillCardsInfo", skill.skillName, User.SkillCards(idSkill), skill.skillCardCount,
            () => DataLayer.Current.OpenSkillByCard(idSkill, 0, 0, skill.skillCardCount, isOpenByCard: true));

    protected override Widget Layout() =>
        Dialog(Label("unlock"), width: 800,
            Column(gap: 32, skinDesc_txt = Paragraph(), progress, unlock_btn = Button("unlock", Look.Primary, Close)),
            onClose: Close)
        .OnBackKey();

    void Ask(string key, string name, int have, int need, Action? unlock)
    {
        Active = true;
        skinDesc_txt.Text = LocalizationText.GetText(key, name.ToUpperInvariant());
        progress.Show(have, need);
        // Holding exactly the number needed is enough: 20 of 20 opens the button, 19 of 20 does
        // not.
        unlock_btn.Interactable = have >= need;
        unlock_btn.Clicked.Set(unlock);
    }
}
