namespace Durnax.Game.Guild.Screens;

/// <summary>
/// Runs its action on a press and again every tenth of a second while the button is held, for amount steppers.
/// The owner gives the action each time it shows the button; hiding the button forgets it.
/// </summary>
public sealed class PromotionCardPanelIncreaseButton : Behaviour, IPressListener
{
    const float RepeatSeconds = 0.1f;

    public Action? myAction { get; private set; }
    public bool isHoldDown { get; private set; }
    public float delayTime { get; private set; }

    Button btnPress = null!;

    public bool IsInteractible
    {
        get => btnPress.Interactable;
        set
        {
            btnPress.Interactable = value;
            btnPress.Skin = value ? Look.Secondary : Look.Disabled;
        }
    }

    /// <summary>What a press, and every step of a hold, does until the button is hidden.</summary>
    public void RepeatWhileHeld(Action action) => myAction = action;

    public void OnPress(Pointer pointer)
    {
        // A greyed button takes no touch at all.
        if (IsInteractible)
            isHoldDown = true;
    }

    public void OnRelease(Pointer pointer) => isHoldDown = false;

    protected override void OnCreate() => btnPress = (Button)Object;

    protected override void OnFrame()
    {
        if (!isHoldDown || myAction == null || Time.Now <= delayTime)
            return;

        myAction();
        delayTime = Time.Now + RepeatSeconds;
    }

    protected override void OnDisable() => myAction = null;
}
