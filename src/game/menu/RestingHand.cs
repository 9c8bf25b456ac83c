namespace Durnax.Game.Menu;

/// <summary>
/// Whether the player's hand is at rest: the pointer neither moved nor pressed for a moment, and not just come to rest
/// over something that it could press. A hand on its way to a button, or that has just reached one, is about to press
/// it, and what came up under it then would take a press that was meant for the button. A hand that has lain on a
/// button for a few seconds is not about to press it.
/// </summary>
public sealed class RestingHand : Behaviour
{
    const float StillSeconds = 0.6f;
    const float StillOnAButtonSeconds = 3;

    Vector2 lastPosition;
    float stirredAt;

    public bool IsResting => Time.Now - stirredAt >= (IsOnAButton ? StillOnAButtonSeconds : StillSeconds);

    static bool IsOnAButton => UiSystem.Current.Pointers.Hovered is Control { Interactable: true };

    protected override void OnCreate()
    {
        lastPosition = Input.MousePosition;
        stirredAt = Time.Now;
    }

    protected override void OnFrame()
    {
        if (Input.MousePosition == lastPosition && Input.Touches.Count == 0 && !Input.IsHeld(Key.MouseLeft))
            return;

        lastPosition = Input.MousePosition;
        stirredAt = Time.Now;
    }
}
