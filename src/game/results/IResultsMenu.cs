namespace Durnax.Game.Results;

/// <summary>
/// The menu as the result screens, the boxes and the tickets show gains in its header and lead on from there. The menu
/// scene's controller implements it and holds its place while it is up; in another scene there is none.
/// </summary>
public interface IResultsMenu
{
    /// <summary>The menu while it is up, or null.</summary>
    static IResultsMenu? Found => Singles.Find<IResultsMenu>();

    /// <summary>The player is logged in and the loading screen has gone.</summary>
    bool IsReady { get; }

    /// <summary>The loading screen is up.</summary>
    bool IsLoading { get; }

    // The header's counters
    /// <summary>No dialog lies over the header's counters.</summary>
    bool IsHeaderInSight { get; }

    AmountLabel CoinCounter { get; }

    AmountLabel GemCounter { get; }

    AmountLabel KeyCounter { get; }

    Label myLV_txt { get; }

    Label myExp_txt { get; }

    ProgressBar expBar_img { get; }

    /// <summary>Brings the header's counters up to the record.</summary>
    void CatchUpCounters();

    // Where the screens lead on
    bool IsModeChoiceShown { set; }

    /// <summary>What the chooser of modes shows of a play mode, if it knows the mode.</summary>
    (Picture Icon, string? Title, string? Description) LooksOf(string mode);

    /// <summary>Starts a match of that mode at once from the loadout.</summary>
    void SetRoomType(int type);

    /// <summary>Reads the record anew into the loadout, if it is open.</summary>
    void RefreshOpenLoadout();

    /// <summary>The menu's first tutorial is under way.</summary>
    bool IsTutorialShown { get; }

    /// <summary>Offers the shop's ad that shortens the wait of the battle box in that slot.</summary>
    void WatchAdForShorterWait(int boxSlot);

    /// <summary>The box screen has closed on what a box held; the guides that wait for it end.</summary>
    void OnBoxClosed();

    /// <summary>Queues the guide to the first battle box, which shows only if the box is the one to open.</summary>
    void GuideToFirstBox(MyTreasureBoxBattle box, int gemsToOpen);

    /// <summary>Lets the next of the popups that greet the player have its turn after the one of the tag.</summary>
    void ShowNextGreeting(string tag);

    /// <summary>Puts a popup in the line of those that greet the player.</summary>
    void QueueGreeting(Widget popup);
}
