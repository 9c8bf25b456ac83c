namespace Durnax.Game.Shell;

/// <summary>Shrinks a button while it is held, for one that gives no feedback of its own.</summary>
public sealed class EffectClickButton : Behaviour, IPressListener
{
    const float HeldScale = 0.95f;
    const float Seconds = 0.1f;

    public void OnPress(Pointer pointer) => ScaleTo(HeldScale);

    public void OnRelease(Pointer pointer) => ScaleTo(1);

    void ScaleTo(float scale)
    {
        if (Object is Button { Interactable: true })
            Object.ScaleTo(scale, Seconds);
    }
}

/// <summary>Hides a notice after a pause and a countdown.</summary>
public sealed class TimeoutDisableObject(float timeOut, Label? timeOutTxt = null) : Behaviour
{
    const float PauseSeconds = 5;

    protected override void OnEnable() => Run(CountDown());

    IEnumerator<Wait> CountDown()
    {
        yield return Wait.Seconds(PauseSeconds);
        for (var left = timeOut; left > 0; left--)
        {
            timeOutTxt?.Text = $"{left}";
            yield return Wait.Seconds(1);
        }

        Active = false;
    }
}

/// <summary>Shows an object, for a button to call.</summary>
public sealed class OpenBoard(SceneObject boarObj) : Behaviour
{
    public void OpenBoardBox() => boarObj.Active = true;
}

/// <summary>Has a text field set its text anew.</summary>
public static class InputFieldFix
{
    public static void FixInput(InputField input) => input.Invalidate();
}
