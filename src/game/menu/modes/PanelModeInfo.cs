/*
 * Fills a dialog from a loosely typed parameter array each time it is shown, so the order of the
 * entries is the contract with the caller.
 */
namespace Durnax.Game.Menu;

/// <summary>Explains a mode. It takes: title, content, the action to play, and the action to play with bots or none.</summary>
public sealed class PanelModeInfo : PopupBase
{
    Label titleModeTxt = null!;
    Label contentModeTxt = null!;
    Button playBtn = null!;
    Button playWithBotBtn = null!;

    /// <summary>
    /// The first three entries must be present, as they are read by index. The fourth may be left
    /// out or null, which hides the button for bots.
    /// </summary>
    public override void OnShow(object?[] param)
    {
        base.OnShow(param);
        titleModeTxt.Text = $"{param[0]}";
        contentModeTxt.Text = $"{param[1]}";
        playBtn.Clicked.Set(param[2] as Action);

        var withBots = param.ElementAtOrDefault(3) as Action;
        playWithBotBtn.Active = withBots != null;
        playWithBotBtn.Clicked.Set(withBots);
    }

    protected override Widget Layout() =>
        Dialog(titleModeTxt = Label(), width: 920,
            Column(gap: 32,
                contentModeTxt = Paragraph(),
                Row(gap: 24,
                    playWithBotBtn = Button("playWithBots", Look.Secondary, Hide),
                    playBtn = Button("play", Look.Primary, Hide))),
            onClose: Hide)
        .OnBackKey();
}
