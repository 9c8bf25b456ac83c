namespace Durnax.Game.Match.Tank;

/// <summary>Keeps the match camera over its target, and within the arena.</summary>
public sealed class FollowTarget : Behaviour
{
    // With the tilt that the scenery is drawn for and this size, the bounds leave the player's tank in view in every
    // corner of an arena.
    public const float ViewSize = 5.2f;

    const float scaleHeight = -0.2f;
    const float scaleZ = 16;
    const float DeadZone = 0.1f;
    const float ZoomOutFactor = 1.5f;
    const float ZoomOutSeconds = 1;
    const float FlyOutStart = 2;
    const float FlyOutSpeed = 4;

    public readonly Camera cam = new() { Size = ViewSize };

    /// <summary>Sits on the target; scripted glides start from it.</summary>
    public readonly SceneObject camGhostTarget = new("camGhostTarget");

    public SceneObject? target { get; private set; }

    /// <summary>The layers that <see cref="HideMask"/> takes out of the picture.</summary>
    public LayerMask respawnMask { get; init; } = TagLayerManager.Tanks;

    /// <summary>How far the camera ends up from the ground that it looks at.</summary>
    public float distance { get; init; } = 10;
    public float distanceTemp { get; private set; } = 5.51f;
    public float normalSmoothTime { get; init; } = 1.5f;
    public float fastSmoothTime { get; init; } = 0.5f;
    public float smoothTime { get; private set; } = 1.5f;
    public bool isOutBoundCamX { get; private set; }
    public bool isOutBoundCamZ { get; private set; }

    float stopX;
    float stopZ;
    float m_oriCamSz;
    Vector3 currentSpeed;
    Tween? zoom;

    public bool MoveToTargetInstantly { get; set; }

    /// <summary>The camera of a battle scene.</summary>
    public static SceneObject Rig()
    {
        var follower = new FollowTarget();
        var rig = new SceneObject("Main Camera") { Rotation = Quaternion.Euler(PlatformModel.CameraTilt, 0, 0) };
        rig.Position = -rig.Forward * follower.distance;
        return rig.With(follower, new CameraShake());
    }

    public static string GetPlayMode() => Net.Room?.Mode.HasTwoSides ?? false ? "team" : "solo";

    /// <summary>Turns the camera to something new to keep in view.</summary>
    public void Follow(SceneObject? target) => this.target = target;

    public void SetCamBoundInfo()
    {
        var side = GameController.Instance?.reverseCamera ?? 1;
        (stopX, stopZ) = GetPlayMode() == "team" ? (7.6f, -6f * side) : (5.5f, -1f);
    }

    /// <summary>The flight outwards with which a match opens.</summary>
    public void CallCamEff() => Run(flyEff());

    public void HideMask(bool shouldHide) => cam.Hides = shouldHide ? respawnMask : LayerMask.None;

    public void ZoomOut(bool instant) => Zoom(m_oriCamSz * ZoomOutFactor, instant ? 0 : ZoomOutSeconds);

    public void ResetZoom(float duration) => Zoom(m_oriCamSz, duration);

    /// <summary>
    /// Zooms out at once, and then back in as far as keeps the stretch of <paramref name="halfWidth"/> either side of the
    /// middle on the screen: a narrow window would otherwise cut off the tanks at the ends of the arena.
    /// </summary>
    public void ShowAcross(float halfWidth, float settleSeconds)
    {
        var fitting = Math.Max(m_oriCamSz, halfWidth / cam.Aspect);
        Zoom(Math.Max(m_oriCamSz * ZoomOutFactor, fitting), 0);
        Zoom(fitting, settleSeconds);
    }

    public void IncreaseFollowSpeed() => smoothTime = fastSmoothTime;

    public void ResetFollowSpeed() => smoothTime = normalSmoothTime;

    /// <summary>Moves the camera towards a place, as far as the bounds allow.</summary>
    public void CheckStopCamera(Vector3 currentPos)
    {
        var allowed = currentPos with
        {
            X = Math.Clamp(currentPos.X, -stopX, stopX),
            Z = Math.Clamp(currentPos.Z, -(stopZ + scaleZ), stopZ),
        };
        isOutBoundCamX = allowed.X != currentPos.X;
        isOutBoundCamZ = allowed.Z != currentPos.Z;
        if (Vector3.Distance(Position, allowed) > DeadZone)
            Position = MoveToTargetInstantly ? allowed : EaseTowards(allowed);
    }

    /// <summary>Comes to rest over the target at once.</summary>
    public void JumpToTarget()
    {
        var wasInstant = MoveToTargetInstantly;
        (MoveToTargetInstantly, currentSpeed) = (true, Vector3.Zero);
        OnLateFrame();
        MoveToTargetInstantly = wasInstant;
    }

    public IEnumerator<Wait> EaseDistance(float wanted)
    {
        const float Slowness = 1.5f;
        const float EndShare = 0.46f;

        for (var share = 0f; share <= EndShare;)
        {
            share += Time.Delta / Slowness;
            distanceTemp = Maths.Lerp(distanceTemp, wanted, share);
            yield return Wait.Frame;
        }
    }

    protected override void Build()
    {
        Object.Add(cam);
        m_oriCamSz = cam.Size;
    }

    protected override void OnStart()
    {
        Stage.Add(camGhostTarget);
        Mixer.Current.Listener = Object.AddChild("listener", Vector3.Forward * distance);
        SetCamBoundInfo();
    }

    protected override void OnLateFrame()
    {
        if (!target.Exists())
            return;

        camGhostTarget.Position = target.Position;
        CheckStopCamera(target.Position - Object.Forward * MathF.Abs(distanceTemp + scaleHeight));
    }

    /// <summary>One frame of a critically damped spring.</summary>
    Vector3 EaseTowards(Vector3 goal)
    {
        var stiffness = 2 / smoothTime;
        var decay = MathF.Exp(-stiffness * Time.Delta);
        var offset = Position - goal;
        var pull = (currentSpeed + stiffness * offset) * Time.Delta;
        currentSpeed = (currentSpeed - stiffness * pull) * decay;
        return goal + (offset + pull) * decay;
    }

    void Zoom(float size, float seconds)
    {
        zoom?.Stop();
        if (seconds > 0)
            zoom = Object.Animate(cam.Size, size, seconds, value => cam.Size = value);
        else
            cam.Size = size;
    }

    IEnumerator<Wait> flyEff()
    {
        for (distanceTemp = FlyOutStart; distanceTemp < distance; distanceTemp += Time.Delta * FlyOutSpeed)
            yield return Wait.Frame;
    }
}
