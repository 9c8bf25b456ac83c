namespace Durnax.Game.Shell;

/// <summary>Fits its canvas to the shape of the window, and the drag threshold to the density of the screen.</summary>
public sealed class SetScreenUI : Behaviour
{
    const float LeastWideAspect = 1.7f;
    const float ReferenceDpi = 160;

    public static float GetScale(int width, int height, Vector2 referenceResolution, float scalerMatchWidthOrHeight) =>
        MathF.Pow(width / referenceResolution.X, 1 - scalerMatchWidthOrHeight)
        * MathF.Pow(height / referenceResolution.Y, scalerMatchWidthOrHeight);

    public void SetCanvasScaler() =>
        ((Canvas)Object).Match = Device.ScreenSize.X / Device.ScreenSize.Y >= LeastWideAspect ? 1 : 0;

    public void SetDragThrHold()
    {
        var pointers = UiSystem.Current.Pointers;
        pointers.DragThreshold = Math.Max(pointers.DragThreshold, (int)(Device.Dpi * pointers.DragThreshold / ReferenceDpi));
    }

    protected override void OnStart() => SetDragThrHold();

    // The window can be resized at any time.
    protected override void OnFrame() => SetCanvasScaler();
}
