/*
 * Gives the shield button its picture and reload time at start, and passes presses on to the game
 * controller, if there is one.
 */
namespace Durnax.Game.Match.Hud.Controls;

/// <summary>The shield's button, which stands in the slot that the player gave to the shield.</summary>
public sealed class ShieldButton() : CooldownButton(0), IPressListener
{
    const float UnlearnedReloadSeconds = 22;

    public static void Press() => GameController.Instance?.OnTouchRightBTNShield();

    public void TakePlaceOf(int slot)
    {
        Slot = slot;
        Active = true;
    }

    void IPressListener.OnPress(Pointer pointer) => Press();

    protected override void OnStart()
    {
        var shield = ConfigGame.Current.skillInformations[SkillIds.Shield];
        // A shield that is not owned counts as level 0 and reloads in 22 seconds; from level 1,
        // the level itself indexes the reload table.
        var level = ApplicationUser.Current.OwnedSkill(SkillIds.Shield)?.LevelSkill ?? 0;
        SetCooldown(level >= 1 ? shield.skillReloadtime[level] : UnlearnedReloadSeconds);
        normal_Spr = shield.skillImageCircleActive;
    }
}
