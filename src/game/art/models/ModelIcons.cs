namespace Durnax.Game.Art.Models;

/// <summary>Still pictures for cards and lists, rendered from the models. Give one to an image as its picture.</summary>
public static class ModelIcons
{
    const float TankPitch = 30f;
    const float BoxPitch = 22f;
    const float BoxYaw = 205f;

    /// <summary>Brighter and more frontal than an arena's light, so that models stand out on dark panels.</summary>
    public static readonly Lighting Showroom = new()
    {
        TowardsKey = new Vector3(-0.45f, 0.7f, -0.55f),
        Sky = new Color(0.6f, 0.64f, 0.74f),
        Ground = new Color(0.46f, 0.46f, 0.58f),
    };

    public static ModelIcon Tank(string tankId, Material skin) => Tank(tankId, TankDesign.For(tankId), skin);

    public static ModelIcon Robot(Material skin) => Tank("robot", TankDesign.Robot, skin);

    public static ModelIcon Box(int boxId)
    {
        var design = BoxDesign.For(boxId);
        return new ModelIcon($"box/{boxId}", Pose) { Pitch = BoxPitch, Yaw = BoxYaw, Lighting = Showroom };

        void Pose(DrawQueue queue)
        {
            queue.Add(design.Chest, design.Material);
            queue.Add(design.Lid, design.Material, Matrix4x4.CreateTranslation(BoxDesign.Hinge));
        }
    }

    static ModelIcon Tank(string name, TankDesign design, Material skin)
    {
        return new ModelIcon($"tank/{name}/{skin.Paint}/{skin.Coat}", Pose) { Pitch = TankPitch, Lighting = Showroom };

        void Pose(DrawQueue queue)
        {
            foreach (
                var mesh in new[] { design.Chassis.Hull, design.Chassis.LeadingLegs, design.Chassis.TrailingLegs }.OfType<Mesh>())
                queue.Add(mesh, skin);

            queue.Add(design.Turret, skin, Matrix4x4.CreateTranslation(0, Chassis.Deck, 0));
        }
    }
}
