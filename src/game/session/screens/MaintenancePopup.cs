namespace Durnax.Game.Session;

/// <summary>
/// Says that the servers are down, and counts down to the announced end. The text is English in every language.
/// </summary>
public sealed class MaintenancePopup : View
{
    public const long NoEnd = -1;

    const string Apology = "Sorry, the servers are under maintenance.";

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
            ? $"{Apology} Please try again later."
            : $"{Apology} Please try again in about {(int)left.TotalHours:00}h:{left.Minutes:00}m.";
    }
}
