namespace Durnax.Game.Shell;

/// <summary>
/// The cover that stops the pointer, and soon shows a spinner, while a request is on its way. The menu holds one; there
/// is none outside the menu.
/// </summary>
public sealed class LoadingPanel : View
{
    /// <summary>A quick answer from the server should not make the screen blink.</summary>
    const float SpinnerDelaySeconds = 0.35f;

    public static LoadingPanel? instance => Singles.Find<LoadingPanel>();

    public static bool IsShown => instance?.Active == true;

    public static void Show(bool isShown) => instance?.Active = isShown;

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Layers(Layers(Spinner(128)).Background(Theme.Ink.WithAlpha(0.6f)).FadeIn(SpinnerDelaySeconds)).Blocking();
    }
}
