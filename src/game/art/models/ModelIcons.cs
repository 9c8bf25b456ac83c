namespace Durnax.Game.Art.Models;

/// <summary>Still pictures for cards and lists, rendered from the models. Give one to an image as its picture.</summary>
public static class ModelIcons
{
    const float TankPitch = 30f;
    const float BoxPitch = 22f;
    const float BoxYaw = 205f;

    public static ModelIcon Tank(string tankId, Material skin) => Tank(tankId, TankDesign.For(tankId), skin);

    public static ModelIcon Robot(Material skin) => Tank("robot", TankDesign.Robot, skin);

    public static ModelIcon Box(int boxId)
    {
        var design = BoxDesign.For(boxId);
        return new ModelIcon($"box/{boxId}", Pose) { Pitch = BoxPitch, Yaw = BoxYaw };

        void Pose(DrawQueue queue)
        {
            queue.Add(design.Chest, design.Material);
            queue.Add(design.Lid, design.Material, Matrix4x4.CreateTranslation(BoxDesign.Hinge));
        }
    }

    static ModelIcon Tank(string name, TankDesign design, Material skin)
    {
        return new ModelIcon($"tank/{name}/{skin.Paint}/{skin.Coat}", Pose) { Pitch = TankPitch };

        void Pose(DrawQueue queue)
        {
            foreach (
                var mesh in new[] { design.Chassis.Hull, design.Chassis.LeadingLegs, design.Chassis.TrailingLegs }.OfType<Mesh>())
                queue.Add(mesh, skin);

            queue.Add(design.Turret, skin, Matrix4x4.CreateTranslation(0, Chassis.Deck, 0));
        }
    }
}
