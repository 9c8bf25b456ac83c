/*
 * Counts how long the player's tank stays inside a trigger circle and calls the given action after
 * two seconds. Entering starts the count and the dial; leaving, being destroyed or switching the
 * zone on again puts both back.
 */
namespace Durnax.Game.Tutorial;

/// <summary>The stone in the middle of the standalone training. A tank that stays on it becomes the robot.</summary>
public sealed class TutorialRobotOfMatch(Action held) : Behaviour
{
    const float timer2 = 2;
    const float Radius = 0.9f;

    readonly Dial imgRound = RingDial(Color.White, 64);

    float timer = timer2;

    public bool IsOccupied { get; private set; }

    protected override void Build()
    {
        Object.Layer = TagLayerManager.PickupLayer;
        Object.With(new CircleCollider { Radius = Radius, IsTrigger = true, Touches = TagLayerManager.Tanks })
            .With(new MapMarker { Icon = "stone" })
            .With(PickupModels.Jewel(PickupModels.PowerColor), Overhead(Vector3.Down * 1.8f, imgRound));
    }

    protected override void OnEnable() => Occupy(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.HasTag(TagLayerManager.PlayerTag))
            Occupy(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.HasTag(TagLayerManager.PlayerTag))
            Occupy(false);
    }

    protected override void OnFrame()
    {
        // A tank that is destroyed here gives no exit.
        if (TutorialGameManager.Instance is not { localPlayer.Active: true })
            Occupy(false);
        if (!IsOccupied)
            return;

        // The dial empties as the time runs out: 0.5 seconds left shows 0.25.
        timer -= Time.Delta;
        imgRound.Value = Maths.Clamp01(timer / timer2);
        // The timer is not refilled here, so the action runs again on the next frame unless the
        // zone is switched off or left.
        if (timer <= 0)
            held();
    }

    /// <summary>
    /// Both entering and leaving refill the time, so a stay has to be unbroken.
    /// </summary>
    void Occupy(bool isOccupied) => (IsOccupied, imgRound.Active, timer) = (isOccupied, isOccupied, timer2);
}
