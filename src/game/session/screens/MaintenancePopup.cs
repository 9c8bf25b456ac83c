using System.Globalization;

namespace Durnax.Game.Session;

/// <summary>
/// Says that the servers are down, and counts down to the announced end. The text is English in every language.
/// </summary>
public sealed class MaintenancePopup : View
{
    public const long NoEnd = -1;

    const string WithoutEnd = "Sorry, the servers are under maintenance. Please try again later.";
    const string WithEnd = "Sorry, the servers are under maintenance. Please try again in about {0:00}h:{1:00}m.";

    Label contentTxt = null!;
    long endTime = NoEnd;

    /// <summary>The reason is for the operators and is not shown.</summary>
    public void SetMantenance(long endTime, string? reson)
    {
        this.endTime = endTime;
        Widget.Active = true;
        ShowText();
    }

    protected override Widget Layout() =>
        Dialog(Label("maintenanceTitle"), width: 900,
            Column(gap: 32,
                Icon("gear", 144).Spinning(45),
                contentTxt = Paragraph(),
                Button("exitGame", Look.Quiet, MainMenu.PressExitGame)));

    protected override void OnFrame() => ShowText();

    void ShowText()
    {
        var left = GameSparksManager.Instance.TimeUntil(endTime);
        contentTxt.Text = endTime == NoEnd
            ? WithoutEnd
            : string.Format(CultureInfo.InvariantCulture, WithEnd, (int)left.TotalHours, left.Minutes);
    }
}
