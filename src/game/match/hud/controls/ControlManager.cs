namespace Durnax.Game.Match.Hud.Controls;

/// <summary>Reads the control style that the player chose when a match begins.</summary>
public sealed class ControlManager : Behaviour
{
    public const int TapStyle = 1;
    public const int StickStyle = 2;

    public static int joystickStyle
    {
        get => App.Current.Get<Choice>().Style;
        set => App.Current.Get<Choice>().Style = value;
    }

    public static bool TapsToShoot => joystickStyle == TapStyle;

    /// <summary>Whether the skill sticks aim by dragging, rather than being plain buttons.</summary>
    public static bool DragsSkills => joystickStyle == StickStyle;

    protected override void OnCreate() => joystickStyle = Prefs.GetInt(PrefsKeys.joystickStyle, 0);

    sealed class Choice
    {
        public int Style = TapStyle;
    }
}
