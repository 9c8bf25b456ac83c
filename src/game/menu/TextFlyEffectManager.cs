namespace Durnax.Game.Menu;

/// <summary>Floats the player's gains over the menu, one after another.</summary>
public sealed class TextFlyEffectManager : View
{
    const float SecondsApart = 0.5f;

    readonly Queue<TextFlyController> textFlyEffectLst = new();

    Routine? showing;

    public static TextFlyEffectManager? instance => Singles.Find<TextFlyEffectManager>();

    /// <param name="targetPosition">In canvas units; without one the text starts in the middle.</param>
    public void CreateTextFlyEff(int value, string typeImgShow, Vector3? targetPosition = null)
    {
        var text = Widget.Append(new TextFlyController { StartsAt = targetPosition }, active: false);
        text.SetValue(value, typeImgShow);
        textFlyEffectLst.Enqueue(text);
    }

    /// <summary>Whether a gain still floats, or waits its turn to.</summary>
    public bool IsShowing =>
        showing is { IsRunning: true } || Object.FindAllBelow<TextFlyController>().Any(text => text.Active && text.Exists());

    public void ShowAllTextFlyEffect()
    {
        if (showing is not { IsRunning: true })
            showing = Run(ShowInTurn());
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Layers().PassThrough();
    }

    IEnumerator<Wait> ShowInTurn()
    {
        yield return Wait.Until(() => MainMenu.instance?.loading_bar1.Active != true);
        while (textFlyEffectLst.TryDequeue(out var text))
        {
            yield return Wait.Until(() => MainMenu.instance?.header.InSight != false);
            text.OnShowTextFly();
            yield return Wait.Seconds(SecondsApart);
        }
    }
}
