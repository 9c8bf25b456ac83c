namespace Durnax.Game.Match.Arena;

/// <summary>The state of the match: clock and notices at the top, the ranking on the right, boosts on the left.</summary>
public sealed class MatchOverlay(GameController hub) : View
{
    /// <summary>Behind the controls and their panels.</summary>
    public const int CanvasOrder = -10;

    public const float ClockWidth = 208;

    const float DamageFlashSeconds = 0.1f;

    public readonly StoneStatus StoneProgress = new();
    public readonly BoostDial cooldownSpeed = new(PowerUps.Speed);
    public readonly BoostDial cooldownReloadBullet = new(PowerUps.Reload);
    public readonly BoostDial cooldownInterVal_img = new(PowerUps.FireRate);

    /// <summary>The clock with its plate.</summary>
    public Widget clock { get; private set; } = null!;
    public Widget disConnectPopup { get; private set; } = null!;

    Widget panelTakeDamage = null!;
    Widget stoneStatus = null!;

    public void FlashDamage()
    {
        panelTakeDamage.Active = true;
        After(DamageFlashSeconds, () => panelTakeDamage.Active = false);
    }

    // The scores stand beside their goals, as the arena never mirrors.
    protected override Widget Layout() =>
        Layers(
            panelTakeDamage = Layers().Background(Theme.Red.WithAlpha(0.3f), 0).PassThrough().Hidden(),
            Column(gap: 8,
                Layers(
                    hub.ScoreMG.TeamBoard,
                    clock = Layers(hub.timeManager.roundTime_txt).Background(Theme.Ink.WithAlpha(0.75f), 24)
                        .Size(ClockWidth, 80).PassThrough()).KeptClear(),
                Column(gap: 8,
                    hub.ScoreMG.timerCountDown,
                    hub.galaxyNotifi_cs.Widget.KeptClear(),
                    stoneStatus = Layers(StoneProgress)).Carrying(new ClearOfOwnTank())).At(Anchor.Top, 0, 16),
            hub.ScoreMG.SoloBoard.At(Anchor.TopRight, 24, 24).KeptClear(),
            Column(gap: 8, Row(gap: 8, cooldownSpeed, cooldownReloadBullet, cooldownInterVal_img), new NotifyManager())
                .AlignItems(Align.Start).At(Anchor.TopLeft, 24, 336).KeptClear(),
            disConnectPopup = Dialog(Label("error"), width: 760, Paragraph("matchConnectionLost")).Hidden())
        .LeftToRight();

    protected override void OnLateFrame()
    {
        clock.Active = hub.timeManager.roundTime_txt is { Active: true, Text.Length: > 0 };

        // A notice about the stone says the same, at more length.
        stoneStatus.Active = !(hub.galaxyNotifi_cs.IsSpeaking && StoneProgress.IsReady);
    }
}
