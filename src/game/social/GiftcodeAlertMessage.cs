namespace Durnax.Game.Social;

/// <summary>A short notice over the streamer's tab.</summary>
public sealed class GiftcodeAlertMessage : View
{
    const float ShownSeconds = 1;
    const float FadeSeconds = 0.4f;
    const float MessageWidth = 720;

    Label myText = null!;

    public void ShowMessage(string msg)
    {
        if (msg.Length == 0)
            return;

        StopRoutines();
        myText.Text = msg;
        Widget.Alpha = 1;
        Active = true;
        Run(HideLater());
    }

    public void HideMessage() => Widget.Animate(1, 0, FadeSeconds, alpha => Widget.Alpha = alpha).Then(DisableObj);

    public void DisableObj() => Active = false;

    // It stands over the foot of the list of codes that it speaks of, inside the tab, whose frame would cut it anywhere lower.
    protected override Widget Layout() =>
        Toast(Icon("copy", 56), myText = Label().Wrapped().MaxWidth(MessageWidth)).At(Anchor.Bottom, 0, -16);

    IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(ShownSeconds);
        HideMessage();
    }
}
