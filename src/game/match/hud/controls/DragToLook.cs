namespace Durnax.Game.Match.Hud.Controls;

/// <summary>Turns its object while the mouse drags it. Dragging one turns all that carry this.</summary>
public sealed class DragToLook : Behaviour
{
    const float DegreesPerPixel = 0.4f;

    Vector2 _mouseReference;

    public static bool isDragModel
    {
        get => App.Current.Get<Drag>().IsOn;
        private set => App.Current.Get<Drag>().IsOn = value;
    }

    protected override void OnFrame()
    {
        var moved = Input.MousePosition - _mouseReference;
        _mouseReference = Input.MousePosition;
        if (!Input.IsHeld(Key.MouseLeft))
            isDragModel = false;
        else if (Input.WasPressed(Key.MouseLeft))
            isDragModel |= IsUnderMouse();
        else if (isDragModel)
            Object.Rotate(0, -(moved.X + moved.Y) * DegreesPerPixel, 0);
    }

    // Colliders are footprints, so the mouse is taken down to the floor.
    bool IsUnderMouse() =>
        Find<CircleCollider>() is { } body
        && Camera.Main?.ScreenToGround(Input.MousePosition, Position.Y) is { } place
        && Vector3.Distance(place, Position) <= body.Radius;

    sealed class Drag
    {
        public bool IsOn;
    }
}
