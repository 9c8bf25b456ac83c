namespace Durnax.Game.Shell;

/// <summary>A pulsing badge with a count, on the corner of whatever holds it.</summary>
public sealed class NotifyController : View
{
    Label txtAmount = null!;

    public bool isActive
    {
        get => Widget.Active;
        set => Widget.Active = value;
    }

    public void SetAmount(string info) => txtAmount.Text = info;

    protected override Widget Layout() => Badge().Do(badge => txtAmount = badge.Label).Pulsing(0.1f);
}
