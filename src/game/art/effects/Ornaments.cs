namespace Durnax.Game.Art.Effects;

// Small behaviours that objects carry for their looks alone.

/// <summary>Runs the texture of the mesh beside it upwards.</summary>
public sealed class AnimateUV : Behaviour
{
    public float scrollSpeed { get; init; } = 0.5f;

    protected override void OnFrame() => Get<MeshRenderer>().TextureOffset = new Vector2(0, Time.Now * scrollSpeed);
}

/// <summary>Runs a beam's texture away from its source.</summary>
public sealed class LaserController(Ribbon beam) : Behaviour
{
    public float speed { get; init; } = 0.2f;

    protected override void OnFrame() => beam.TextureOffset = new Vector2(-Time.Now * speed, 0);
}

/// <summary>Keeps a child upright however this object turns.</summary>
public sealed class LockRotate(SceneObject child) : Behaviour
{
    protected override void OnFrame() => child.Rotation = Quaternion.Euler(0, 0, -Rotation.Z);
}

/// <summary>Leans a model by a fixed angle in the world, whichever way its parent faces.</summary>
public sealed class RotateModel(float angleChange) : Behaviour
{
    protected override void OnFrame()
    {
        var (sin, cos) = MathF.SinCos((Object.Parent?.Yaw ?? 0) * Maths.ToRadians);
        Object.LocalRotation = Quaternion.Euler(angleChange * cos, 0, angleChange * sin);
    }
}

/// <summary>Turns a model about the vertical, or a flat picture in its plane.</summary>
public sealed class RotationObject : Behaviour
{
    public bool isModel { get; init; } = true;
    public float speed { get; init; } = 10;
    public int Direct { get; init; } = 1;

    float angle;

    protected override void OnFrame()
    {
        angle += Time.Delta * speed * Direct;
        if (MathF.Abs(angle) > 360)
            angle = 0;

        Object.LocalRotation = isModel ? Quaternion.FromYaw(angle) : Quaternion.Euler(0, 0, angle);
    }
}

/// <summary>A turntable. Dragging any one of them turns them all by hand.</summary>
public sealed class SpinningDisc(float speed, float radius) : Behaviour
{
    const float _sensitivity = 0.4f;

    protected override void OnFrame()
    {
        var drag = App.Current.Get<Drag>();
        var touch = Input.FindTouch(Touch.MouseId);
        if (touch is null or { Phase: TouchPhase.Ended })
            drag.IsOn = false;
        else if (touch is { Phase: TouchPhase.Began } press && Camera.Main?.ScreenToGround(press.Position) is { } point)
            drag.IsOn |= Vector3.Distance(point, Position.Flat) <= radius;

        var turn = drag.IsOn && touch is { Delta: var moved } ? -(moved.X + moved.Y) * _sensitivity : speed * Time.Delta;
        Object.Rotate(0, turn, 0);
    }

    sealed class Drag
    {
        public bool IsOn;
    }
}

/// <summary>Draws the mesh beside it over the other see-through effects.</summary>
public sealed class ChangeOrderLayer : Behaviour
{
    const int EffectOrder = 5;

    protected override void OnCreate() => Get<MeshRenderer>().Order = EffectOrder;
}

/// <summary>Carries a fresh copy of a template for as long as it is switched on.</summary>
public sealed class TemplateCarrier(Template input_obj) : Behaviour
{
    SceneObject? copy;

    protected override void OnEnable() => copy = input_obj.Spawn(Object);

    protected override void OnDisable() => copy.IfExists()?.Destroy();
}

/// <summary>Shows one object in place of another for as long as it is switched on.</summary>
public sealed class AnotherObjController(SceneObject? objNeedActive, SceneObject? objNeedInactive) : Behaviour
{
    protected override void OnEnable() => Swap(true);

    protected override void OnDisable() => Swap(false);

    void Swap(bool on)
    {
        objNeedActive.IfExists()?.Active = on;
        objNeedInactive.IfExists()?.Active = !on;
    }
}

/// <summary>Lets the light beside it flare and die, and its object with it.</summary>
public sealed class FlareLight : Behaviour
{
    const float Flare = 7;
    const float Fade = 0.0001f * Flare * Flare;

    protected override void OnCreate() => Get<PointLight>().Intensity = Flare;

    protected override void OnFrame()
    {
        if (Time.Delta > 0 && (Get<PointLight>().Intensity -= Fade / Time.Delta) <= 0)
            Object.Destroy();
    }
}

/// <summary>Recolours the particles on its object, but for smoke, which keeps its own colour.</summary>
public sealed class ParticleColor : Behaviour
{
    public void SetColor(Color color)
    {
        for (var i = 0; i < Object.Behaviours.Count; i++)
        {
            if (Object.Behaviours[i] is Particles { Style.Blend: Blend.Additive } system)
                system.Tint = color.Lighter(0.3f).WithAlpha(system.Tint.A);
        }
    }
}

/// <summary>Gives an animation a way to stop itself for good.</summary>
public sealed class TurnOffAnimator : Behaviour
{
    public void StopForGood() => Get<Animator>().Enabled = false;
}

/// <summary>Leaves a short-lived copy of a template behind at intervals.</summary>
public sealed class CopyTrail(Template slowPar_obj, float liveTime, float delay = 1) : Behaviour
{
    protected override void OnEnable() =>
        Repeat(delay, delay, () => slowPar_obj.Spawn(Position, Quaternion.Identity).Destroy(liveTime));

    protected override void OnDisable() => CancelTimers();
}
