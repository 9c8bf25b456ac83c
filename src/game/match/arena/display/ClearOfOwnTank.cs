namespace Durnax.Game.Match.Arena;

/// <summary>
/// Moves the notices under the clock down past the player's own tank while it drives along the top of the arena, where
/// the camera's bounds let it come under them: a notice never covers the tank or its name.
/// </summary>
public sealed class ClearOfOwnTank : Behaviour
{
    const float Step = 24;
    const int MostSteps = 40;

    /// <summary>How far the hull and the ring under it reach from the tank's middle, in the world's units.</summary>
    const float BodyRadius = 1.2f;

    protected override void OnLateFrame()
    {
        if (Object is not Widget { Container: { } container } notices)
            return;

        var shift = GameController.Instance?.localPlayer is { } tank && Camera.Main is { } camera
            ? FreeShift(notices, container, AreaOf(tank, camera))
            : 0;
        notices.Offset = notices.Offset with { Y = shift };
    }

    /// <summary>The least shift downwards that takes the notices off the tank.</summary>
    static float FreeShift(Widget notices, Widget container, Rect tank)
    {
        var home = notices.ScreenRect.Offset(container.ToScreen(default) - container.ToScreen(new Vector2(0, notices.Offset.Y)));
        for (var step = 0; step <= MostSteps; step++)
        {
            var wanted = step * Step;
            if (!home.Offset(container.ToScreen(new Vector2(0, wanted)) - container.ToScreen(default)).Overlaps(tank))
                return wanted;
        }

        return 0;
    }

    /// <summary>The pixels of the tank's body and of the name and bars over it.</summary>
    static Rect AreaOf(Player tank, Camera camera)
    {
        var middle = camera.WorldToScreen(tank.Position);
        var reach = Vector2.Distance(camera.WorldToScreen(tank.Position + Vector3.UnitX * BodyRadius), middle);
        var body = Rect.Around(middle, new Vector2(2 * reach));
        if (tank.myHud_cs.healthSlider.Canvas is not { ActiveInScene: true } overhead)
            return body;

        var tag = overhead.ScreenRect;
        return Rect.Between(Vector2.Min(body.Min, tag.Min), Vector2.Max(body.Max, tag.Max));
    }
}
