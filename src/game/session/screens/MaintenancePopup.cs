namespace Durnax.Game.Session;

/// <summary>
/// Says that the servers are down, and counts down to the announced end.
/// </summary>
public sealed class MaintenancePopup : View
{
    public const long NoEnd = -1;

    Label contentTxt = null!;
    long endTime = NoEnd;

    /// <summary>The reason is for the operators and is not shown.</summary>
    public void SetMaintenance(long endTime, string? reason)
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
                Button("exitGame", Look.Quiet, Leaving.PressExitGame)));

    protected override void OnFrame() => ShowText();

    void ShowText()
    {
        var left = BackendSession.Instance.TimeUntil(endTime);
        contentTxt.Text = endTime == NoEnd
            ? LocalizationText.GetText("maintenanceNoEnd")
            : LocalizationText.GetText("maintenanceUntil").Replace("{0}", Durations.HoursMinutesPadded(left));
    }
}
