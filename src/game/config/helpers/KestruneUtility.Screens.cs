namespace Durnax.Game.Config;

public static partial class KestruneUtility
{
    /// <summary>Paints a widget and all that it holds in colour when <paramref name="isShow"/> is set, else in grey.</summary>
    public static void SwitchGreyScale(Widget? sender, bool isShow)
    {
        if (sender is null)
            return;

        // Grey is inherited, so a child that was greyed on its own has to be released as well.
        foreach (var widget in sender.Tree().OfType<Widget>())
            widget.Grey = false;
        sender.Grey = !isShow;
    }

    public static void SetPositionOrder(SceneObject sender, bool isFirst) => sender.SiblingIndex = isFirst ? 0 : int.MaxValue;
}
