using Durnax.Engine.Ui;

namespace Durnax.Game.Art.Models;

/// <summary>
/// A live picture of a tank, a box or whatever is put on its mount. Like any image it needs a size, or room to fill.
/// </summary>
public sealed class ModelPanel : Image
{
    const float TankTurnSpeed = 24f;

    readonly Turntable turntable = new();

    public ModelPanel()
    {
        Picture = Lens;
        Mount = AddChild("models").With(Lens).AddChild("mount").With(turntable);
    }

    /// <summary>Set its target, size and angles to frame the picture; it starts out framing a tank.</summary>
    public ModelView Lens { get; } = new() { Target = new Vector3(0, 0.38f, 0), Size = 0.8f, Lighting = ModelIcons.Showroom };

    /// <summary>What lies below it is shown, and turns with it.</summary>
    public SceneObject Mount { get; }

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed
    {
        get => turntable.Speed;
        set => turntable.Speed = value;
    }

    /// <summary>Replaces what is shown with a slowly turning tank.</summary>
    public TankModel ShowTank(string tankId, Material skin)
    {
        TurnSpeed = TankTurnSpeed;
        return Show(new TankModel(tankId, skin));
    }

    /// <summary>Replaces what is shown with a box that stands still, with room above it for the open lid.</summary>
    public BoxModel ShowBox(int boxId)
    {
        TurnSpeed = 0f;
        Mount.LocalRotation = Quaternion.Identity;
        (Lens.Target, Lens.Size, Lens.Pitch, Lens.Yaw) = (new Vector3(0, 0.55f, 0), 1f, 22f, 200f);
        return Show(new BoxModel(boxId));
    }

    T Show<T>(T model) where T : Behaviour
    {
        Mount.DestroyChildren();
        return Mount.AddChild("model").Add(model);
    }

    sealed class Turntable : Behaviour
    {
        public float Speed { get; set; }

        protected override void OnFrame() => Object.Rotate(0, Speed * Time.RealDelta, 0);
    }
}
