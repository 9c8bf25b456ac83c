using Durnax.Engine.Drawing;
using Durnax.Game.Art.Models;

namespace Durnax.Dev.Gallery;

/// <summary>Lays models out in rows on a plain ground, for judging them side by side.</summary>
public abstract class ModelPage(string name, float pitch, float halfHeight, int columns, float spacing) : GalleryPage(name)
{
    protected static readonly Material[] Skins =
        [TankSkins.Blue, TankSkins.Green, TankSkins.Purple, TankSkins.Yellow, TankSkins.Red];

    protected void Lay(IReadOnlyList<Behaviour> models, Func<int, float> yaw)
    {
        var camera = Stage.Add(new Camera { Size = halfHeight, Background = Color.Hex(0x39466B) });
        camera.Rotation = Quaternion.Euler(pitch, 0f, 0f);
        camera.Position = Vector3.Up * 0.3f;

        var last = new Vector2(columns - 1, (models.Count - 1) / columns);
        for (var i = 0; i < models.Count; i++)
        {
            var place = (new Vector2(i % columns, i / columns) - last / 2f) * spacing;
            var model = Stage.Add(models[i]);
            model.Position = new Vector3(place.X, 0f, -place.Y / MathF.Sin(pitch * Maths.ToRadians));
            model.Object.Yaw = yaw(i);
        }
    }
}

/// <summary>Every tank and the super robot, close up.</summary>
public sealed class TanksPage() : ModelPage("tanks", pitch: 30f, halfHeight: 2.4f, columns: 6, spacing: 1.4f)
{
    public override void Build()
    {
        var robot = new TankModel("0a", TankSkins.Red);
        Lay([.. TankModel.Ids.Select((id, i) => new TankModel(id, Skins[i % Skins.Length])), robot], _ => 145f);
        robot.SetRobot(true);
    }
}

/// <summary>The tanks as a match shows them: in many skins, in one, and in each status.</summary>
public sealed class TanksAfarPage() : ModelPage("tanks-afar", pitch: 62f, halfHeight: 4.5f, columns: 10, spacing: 1.55f)
{
    public override void Build() => Lay(
        [
            .. TankModel.Ids.Select((id, i) => new TankModel(id, Skins[i % Skins.Length])),
            .. new[] { TankSkins.Frozen, TankSkins.HiddenAlly, TankSkins.HiddenEnemy }.Select(look => new TankModel("0a", look)),
            .. TankModel.Ids.Select(id => new TankModel(id)),
            new WreckModel(),
        ],
        i => i < 20 ? 20f : 120f);
}

/// <summary>Every reward box, and one that is open.</summary>
public sealed class BoxesPage() : ModelPage("boxes", pitch: 24f, halfHeight: 2.5f, columns: 5, spacing: 1.65f)
{
    public override void Build() =>
        Lay(
            [.. Enumerable.Range(0, BoxModel.Kinds).Select(id => new BoxModel(id)), new BoxModel(4) { Openness = 1f }],
            _ => 155f);
}
