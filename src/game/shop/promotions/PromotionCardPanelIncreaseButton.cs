namespace Durnax.Game.Shop;

/// <summary>A stepper's button: it acts when pressed, and again and again while it is held.</summary>
public sealed class PromotionCardPanelIncreaseButton(string icon) : View
{
    /// <summary>Longer than a click lasts.</summary>
    const float FirstRepeatSeconds = 0.3f;
    const float RepeatSeconds = 0.1f;

    /// <summary>Forgotten when the button is hidden.</summary>
    public Action? myAction;

    Button btnPress = null!;
    float delayTime;

    public bool IsInteractible
    {
        get => btnPress.Interactable;
        set => btnPress.Interactable = value;
    }

    protected override Widget Layout() =>
        Layers(btnPress = IconButton(icon, Look.Secondary, size: 104).Carrying(new PressWatch(() => Step(FirstRepeatSeconds))));

    protected override void OnFrame()
    {
        if (btnPress.IsHeld && Time.Real > delayTime)
            Step(RepeatSeconds);
    }

    protected override void OnDisable() => myAction = null;

    void Step(float rest)
    {
        delayTime = Time.Real + rest;
        if (IsInteractible)
            myAction?.Invoke();
    }

    sealed class PressWatch(Action pressed) : Behaviour, IPressListener
    {
        public void OnPress(Pointer pointer) => pressed();

        public void OnRelease(Pointer pointer) { }
    }
}
