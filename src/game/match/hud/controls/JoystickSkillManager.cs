namespace Durnax.Game.Match.Hud.Controls;

/// <summary>Where the buttons stand in one control style, in units from the bottom right corner.</summary>
public sealed class JoystickSkillManager(UIGame ui, Vector2 reloadPlace, params Vector2[] skillObjManager)
{
    /// <summary>The skills in an arc about the shoot stick.</summary>
    public static JoystickSkillManager AroundStick(UIGame ui) =>
        new(ui, new Vector2(424, 40), new(272, 40), new(224, 200), new(72, 280));

    /// <summary>The skills in a row, since there is no shoot stick.</summary>
    public static JoystickSkillManager InRow(UIGame ui) => new(ui, new Vector2(496, 40), new(344, 40), new(192, 40), new(40, 40));

    public void SetPos()
    {
        Place(ui.reloadButton, reloadPlace);
        Place(ui.shieldButton, skillObjManager[ui.shieldButton.Slot]);
        foreach (var button in ui.skillButtons)
            Place(button, skillObjManager[button.Slot]);
    }

    static void Place(Widget widget, Vector2 place) => widget.At(Anchor.BottomRight, place.X, place.Y);
}
