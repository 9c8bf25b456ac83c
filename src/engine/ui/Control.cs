namespace Durnax.Engine.Ui;

/// <summary>A widget that the player works: it knows when it is held or pointed at, and can be switched off.</summary>
public abstract class Control : Widget, IPressListener
{
    int holders;

    protected Control() => Hugs = true;

    /// <summary>While false it is grey and does nothing, but still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    public bool GreysWhenDisabled { get; set; } = true;

    public bool IsHeld => holders > 0 && Interactable;

    public bool IsHovered => Interactable && Ui.Pointers.Hovered == this;

    protected override bool PaintsGrey => base.PaintsGrey || (GreysWhenDisabled && !Interactable);

    void IPressListener.OnPress(Pointer pointer)
    {
        holders++;
        if (Interactable)
            OnPress(pointer);
    }

    void IPressListener.OnRelease(Pointer pointer) => holders = Math.Max(0, holders - 1);

    protected virtual void OnPress(Pointer pointer)
    {
    }

    protected override void OnActiveChanged()
    {
        base.OnActiveChanged();
        holders = 0;
    }
}
