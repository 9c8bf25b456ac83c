namespace Durnax.Engine.Ui;

/// <summary>A button that is on or off. Its skin and its parts show which.</summary>
public class Toggle : Button
{
    bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;

            isOn = value;
            Changed?.Invoke(value);
        }
    }

    protected override bool Responds => GivesFeedback;

    /// <summary>Shows a state without telling anyone.</summary>
    public void SetSilently(bool on) => isOn = on;

    public override void Click()
    {
        if (Interactable)
            IsOn = !IsOn;
        base.Click();
    }
}
