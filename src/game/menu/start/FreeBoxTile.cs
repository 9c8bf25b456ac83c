/*
 * Shows either a countdown or a ready state for the free box, and redraws only when the planned
 * moment has come or the due time has changed.
 */
using Durnax.Rules;

namespace Durnax.Game.Menu;

/// <summary>The free box, and the time until it is there again.</summary>
public sealed class FreeBoxTile() : BoxTile("freeBox")
{
    readonly Label boxFreeText = Label().Outlined();
    readonly Image clickFreeChest = Icon("clock", 44);

    float currentTimeDelayOpenFreeBox;
    /// <summary>
    /// The due time last drawn. Once the user's own differs, the next frame redraws without waiting
    /// out the delay.
    /// </summary>
    long shownFor;

    protected override void OnClick()
    {
        // The clock is visible only while the box is not due, so it doubles as that flag; the
        // click reaches the menu either way.
        if (clickFreeChest.Active)
            TextController.Instance?.EffectTextFly("notifyWhenClickFreeBox");
        MainMenu.instance?.PressOpenTreasureBoxFree();
    }

    protected override Widget Status()
    {
        Box.Picture = ModelIcons.Box(BoxIds.Free);
        return Row(gap: 8, clickFreeChest, boxFreeText).Skinned(Skins.Pill).Height(52);
    }

    /// <summary>
    /// Zero makes the first frame after showing redraw at once.
    /// </summary>
    protected override void OnEnable() => currentTimeDelayOpenFreeBox = 0;

    protected override void OnFrame()
    {
        var dueAt = ApplicationUser.Current.boxFreeTime;
        if (Time.Now < currentTimeDelayOpenFreeBox && dueAt == shownFor)
            return;

        var remaining = ServerClock.Until(shownFor = dueAt);
        var isReady = remaining <= TimeSpan.Zero;
        // Kept when the box is ready; otherwise GetTimeShow replaces it.
        var delay = 1f;
        if (isReady)
            boxFreeText.Key = "ready";
        else
            boxFreeText.Text = KestruneUtility.GetTimeShow(remaining, out delay, isNeedLongDelay: true);

        boxFreeText.Color = isReady ? Theme.Gain : Color.White;
        clickFreeChest.Active = !isReady;
        IsReady = isReady;
        currentTimeDelayOpenFreeBox = Time.Now + delay;
    }
}
