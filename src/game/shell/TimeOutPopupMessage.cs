namespace Durnax.Game.Shell;

/// <summary>Closes the popup that carries it after a countdown.</summary>
public sealed class TimeOutPopupMessage : Behaviour
{
    const float GraceSeconds = 2;

    public Label? timeOutTxt { get; init; }
    public float timeOut { get; init; }

    protected override void OnEnable() => Run(CountDown());

    IEnumerator<Wait> CountDown()
    {
        // A blank keeps the line's height, so the popup does not jump when the count begins.
        timeOutTxt?.Text = " ";
        yield return Wait.Seconds(GraceSeconds);
        for (var left = timeOut; left > 0; left--)
        {
            timeOutTxt?.Text = LocalizationText.GetText("closingIn", (long)left);
            yield return Wait.Seconds(1);
        }

        Active = false;
    }
}
