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

    /// <summary>
    /// The notices' pixels without the shift, and the pixels that one step down moves them, as last looked at: the tank
    /// under them moves every frame, they seldom.
    /// </summary>
    Rect home;
    Vector2 stepDown;
    ScreenLooks looks;

    protected override void OnEnable() => looks.Again();

    protected override void OnLateFrame()
    {
        if (Object is not Widget { Container: { } container } notices)
            return;

        if (GameController.Instance?.localPlayer is not { } tank || Camera.Main is not { } camera)
        {
            notices.Offset = notices.Offset with { Y = 0 };
            return;
        }

        if (looks.IsDue())
        {
            var unshifted = container.ToScreen(default) - container.ToScreen(new Vector2(0, notices.Offset.Y));
            home = notices.ScreenRect.Offset(unshifted);
            stepDown = container.ToScreen(new Vector2(0, Step)) - container.ToScreen(default);
        }

        notices.Offset = notices.Offset with { Y = FreeShift(AreaOf(tank, camera)) };
    }

    /// <summary>The least shift downwards that takes the notices off the tank.</summary>
    float FreeShift(Rect tank)
    {
        for (var step = 0; step <= MostSteps; step++)
        {
            if (!home.Offset(step * stepDown).Overlaps(tank))
                return step * Step;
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
