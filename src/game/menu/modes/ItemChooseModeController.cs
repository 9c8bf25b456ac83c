/*
 * Draws one play mode as a clickable card and keeps its arena name, time left and lock up to date.
 * The card holds no state of its own beyond its widgets: SetItemInfo reads everything from the
 * mode again, and ChooseModeController calls it once a second.
 */
namespace Durnax.Game.Menu;

/// <summary>The card of one play mode.</summary>
public sealed class ItemChooseModeController(ItemChooseMode mode, Action pressed) : View
{
    const int TeamSize = 3;

    Button myBtn = null!;
    Widget leftItemPanel = null!;
    Widget blockPanel = null!;
    Label modeArenaNameTxt = null!;
    Label modeTimeLeftValueTxt = null!;

    public ItemChooseMode ItemChooseMode => mode;

    /// <summary>
    /// Needs the labels that Layout creates, so the card must be laid out before the first call.
    /// </summary>
    public void SetItemInfo()
    {
        var left = ServerClock.Until(mode.arenaChangeTime);
        modeArenaNameTxt.Text = mode.arenaName;
        modeTimeLeftValueTxt.Text = left.AsClock;
        LockContent(!mode.IsPlayable);
    }

    /// <summary>
    /// The arena and the lock share one well at the foot of the card, so just one of them is
    /// active, and the button takes presses only with the arena.
    /// </summary>
    public void LockContent(bool isLock)
    {
        leftItemPanel.Active = myBtn.Interactable = !isLock;
        blockPanel.Active = isLock;
    }

    protected override Widget Layout() =>
        Layers(myBtn = Clickable(Face()).Skinned(Skins.Card(mode.color)).Pad(28).OnClick(pressed).Named(mode.id))
            .MaxWidth(520).Grow();

    Widget Face() =>
        Column(gap: 12,
            Row(gap: 12,
                Chip(Label(mode.type), mode.color.Darker(0.25f)),
                Spacer(),
                Icon("friends", 44),
                Label(PlayerCount, Theme.SmallSize).Outlined()),
            Layers(Rays(mode.color.WithAlpha(0.4f), 380), Glow(mode.color, 380), Icon(mode.modeIcon, 264)).Grow(),
            Heading(mode.title).Wrapped().Height(104),
            Paragraph(mode.info).Font(28).Top().Height(120),
            Layers(leftItemPanel = Arena(), blockPanel = Row(Icon("lock", 56), Label(BlockText).Outlined()))
                .Skinned(Skins.Well).Height(120).Pad(16, 0));

    Widget Arena() =>
        Column(gap: 4,
            modeArenaNameTxt = Label().Colored(Theme.Orange).Outlined(),
            Row(gap: 8, Icon("clock", 36), modeTimeLeftValueTxt = Label(size: Theme.SmallSize).Colored(Theme.Muted)));

    /// <summary>
    /// A numPlayer of "6" gives the text for 6 players; an empty one does not parse and gives the
    /// text for 3 against 3.
    /// </summary>
    string PlayerCount() => int.TryParse(mode.numPlayer, out var count)
        ? LocalizationText.GetText("playerNum", count)
        : LocalizationText.GetText("numVsNum", TeamSize);

    /// <summary>
    /// A mode closed to everybody says so whatever level it requires.
    /// </summary>
    string BlockText() => mode.isLock
        ? LocalizationText.GetText("comingSoon")
        : $"{LocalizationText.GetText("level")} {mode.levelRequire}";
}
