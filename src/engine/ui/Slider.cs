namespace Durnax.Engine.Ui;

/// <summary>A number chosen by dragging along a track, which is the area inside the padding.</summary>
public class Slider : Control, IDragListener
{
    float value;

    public Slider() => Hugs = false;

    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>The distance between the values that can be chosen; 0 allows any.</summary>
    public float Step { get; set; }

    public float Value
    {
        get => Allowed(value);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    /// <summary>Shows a value without telling anyone.</summary>
    public void SetSilently(float wanted) => value = Allowed(wanted);

    void IDragListener.OnDrag(Pointer pointer)
    {
        if (Interactable)
            OnPress(pointer);
    }

    protected override void OnPress(Pointer pointer)
    {
        var share = (FromScreen(pointer.Position).X - ContentArea.X) / Math.Max(1, ContentArea.Width);
        Value = float.Lerp(Min, Max, IsMirrored ? 1 - share : share);
    }

    float Allowed(float wanted) =>
        Math.Clamp(Step > 0 ? Min + MathF.Round((wanted - Min) / Step) * Step : wanted, Min, Math.Max(Min, Max));
}
