namespace Durnax.Game.Match.Hud;

// At the top of the arena the camera stops while the player's tank drives on, up under the panels along the top of the
// screen. The player's own display then hangs under the tank, and goes back over it once there is room again.
public sealed partial class HUDController
{
    /// <summary>How far below the tank's middle, in the world's units, the display hangs when it hangs below.</summary>
    const float BelowDistance = 1.1f;

    /// <summary>The room, in pixels, that the display over the tank must have before it goes back there.</summary>
    const float ReturnMargin = 16;

    /// <summary>
    /// The panels kept clear on the screen's canvases, in screen pixels, as last looked at: the tank under them moves
    /// every frame, they seldom.
    /// </summary>
    readonly List<Rect> panels = [];

    WorldCanvas overhead = null!;
    Vector2 overheadSize;
    ScreenLooks looks;

    public bool HangsBelow { get; private set; }

    protected override void OnLateFrame()
    {
        if (GameController.Instance?.localPlayer?.myHud_cs != this || Camera.Main is not { } camera || !overhead.ActiveInScene)
        {
            HangOver(below: false);
            looks.Again();
            return;
        }

        if (looks.IsDue())
            LookAtPanels();

        // Where it would hang over the tank, from the pivot at its bottom middle; screen pixels run upwards.
        var anchor = camera.WorldToScreen(Object.Position + Vector3.Up * Height);
        var over = new Rect(anchor.X - overheadSize.X / 2, anchor.Y, overheadSize.X, overheadSize.Y);
        var tank = camera.WorldToScreen(Object.Position);
        if (IsUnderPanel(over, tank.Y))
            HangOver(below: true);
        else if (!IsUnderPanel(over.Grow(ReturnMargin), tank.Y))
            HangOver(below: false);
    }

    void LookAtPanels()
    {
        overheadSize = overhead.ScreenRect.Size;
        panels.Clear();
        var kept = UiSystem.Current.KeptClear;
        for (var i = 0; i < kept.Count; i++)
        {
            if (kept[i] is { ActiveInScene: true, Canvas: not (null or WorldCanvas) } panel)
                panels.Add(panel.ScreenRect);
        }
    }

    /// <summary>Whether a rectangle lies under a panel of the screen above the tank; those below it never push it down.</summary>
    bool IsUnderPanel(Rect area, float tankHeight)
    {
        foreach (var panel in panels)
        {
            if (panel.Y > tankHeight && panel.Overlaps(area))
                return true;
        }

        return false;
    }

    void HangOver(bool below)
    {
        if (below == HangsBelow)
            return;

        HangsBelow = below;
        overhead.LocalPosition = below ? Vector3.Back * BelowDistance : Vector3.Up * Height;
        overhead.Pivot = below ? new Vector2(0.5f, 0) : new Vector2(0.5f, 1);
    }
}
