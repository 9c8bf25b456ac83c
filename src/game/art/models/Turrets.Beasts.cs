using static Durnax.Game.Art.Models.Finishes;

namespace Durnax.Game.Art.Models;

// The walkers and the floats, which take after animals.
static partial class Turrets
{
    public static void Skull(MeshBuilder m)
    {
        m.At(0, 0.19f, -0.02f).Scaled(1, 0.88f, 1.05f).Sphere(0.235f, Bone, sides: 14);
        m.At(0, 0.08f, 0.17f).Box(0.25f, 0.11f, 0.22f, Bone, bevel: 0.035f);
        m.At(0, 0.03f, 0.255f).Row(4, x: 0.058f).Box(0.046f, 0.07f, 0.045f, Bone, bevel: 0.01f);
        m.At(0, 0.187f, 0.235f).Extrude([new(-0.03f, 0.025f), new(0.03f, 0.025f), new(0, -0.03f)], 0.008f, Bore);
        m.At(0, Axis - 0.04f, 0.2f).Barrel(0.042f, 0.44f);

        var socket = m.Mirrored().At(0.095f, 0.27f, 0.158f).Yaw(22f).Pitch(56f);
        socket.Cylinder(0.07f, 0.024f, Bore, sides: 10);
        socket.At(0, 0.02f, 0).Dome(0.032f, Alarm, sides: 8);

        var crown = m.At(0, 0.33f, -0.08f).Pitch(-16f);
        crown.Cylinder(0.14f, 0.075f, Gold, taper: 1.1f);
        crown.At(0, 0.06f, 0).Scaled(1, 0.6f, 1).Dome(0.115f, Paint);
        crown.Around(6).At(0, 0.06f, 0.13f).Pitch(18f).Cone(0.045f, 0.12f, Gold, sides: 4).At(0, 0.115f, 0)
            .Sphere(0.02f, Gold, sides: 6);
        m.Mirrored().At(0.2f, 0.1f, -0.04f).Roll(-50f).Dome(0.12f, Paint, sides: 8, smooth: false);
    }

    public static void Scorpion(MeshBuilder m)
    {
        m.At(0, 0.1f, 0).Scaled(1, 0.7f, 1.2f).Sphere(0.2f, Paint, sides: 10, smooth: false);
        m.At(0, 0.2f, 0.02f).Row(3, z: 0.08f).Pitch(-15f).Scaled(0.6f, 1, 1).Cone(0.055f, 0.15f, Spirit, sides: 4);
        m.Mirrored().At(0.07f, 0.17f, 0.18f).Sphere(0.032f, Venom, sides: 8);

        Vector3[] tail = [new(0, 0.12f, -0.24f), new(0, 0.18f, -0.38f), new(0, 0.31f, -0.46f), new(0, 0.44f, -0.43f),
        new(0, 0.52f, -0.32f)];
        m.Limb(0.05f, 0.95f, Iron, tail);
        for (var joint = 0; joint < tail.Length; joint++)
            m.At(tail[joint]).Sphere(0.092f - joint * 0.004f, joint % 2 == 0 ? Paint : Trim, sides: 8, smooth: false);

        m.Rod(tail[^1], new(0, 0.48f, -0.1f), 0.055f, Venom, taper: 0f);

        var side = m.Mirrored();
        side.Limb(0.042f, 1f, Iron, new(0.12f, 0.1f, 0.04f), new(0.29f, 0.13f, 0.12f), new(0.22f, Axis, 0.28f));
        var claw = side.At(0.21f, Axis, 0.32f);
        claw.Scaled(1, 0.75f, 1.1f).Sphere(0.115f, Paint, sides: 8, smooth: false);
        claw.Mirrored().At(0, -0.035f, 0).Extrude(
            [new(0.03f, 0.06f), new(0.11f, 0.02f), new(0.125f, 0.16f), new(0.04f, 0.3f), new(0.06f, 0.16f)], 0.07f, Trim, 0.01f);
        claw.At(0, 0, 0.08f).Muzzle(0.035f, 0.12f, Iron);
    }

    public static void Vulture(MeshBuilder m)
    {
        m.At(0, 0.1f, -0.03f).Scaled(1, 0.8f, 1.15f).Sphere(0.2f, Paint, sides: 10);
        var mortar = m.At(0, 0.14f, -0.14f).Pitch(-66f);
        mortar.Forward().Cylinder(0.11f, 0.26f, Iron);
        mortar.At(0, 0, 0.22f).Muzzle(0.135f, 0.11f, Steel, Ember);

        m.At(0, 0.15f, 0.17f).Pitch(65f).Torus(0.07f, 0.08f, Bone, sides: 10);
        m.Limb(0.04f, 1f, Copper, new(0, 0.14f, 0.15f), new(0, 0.2f, 0.27f), new(0, 0.22f, 0.35f));
        m.At(0, 0.23f, 0.37f).Sphere(0.082f, Bone, sides: 10);
        m.Profile(
            [new(0.41f, 0.18f), new(0.52f, 0.19f), new(0.57f, 0.13f), new(0.58f, 0.22f), new(0.52f, 0.27f), new(0.41f, 0.28f)],
            0.07f, Gold, 0.012f);
        m.Mirrored().At(0.056f, 0.27f, 0.395f).Sphere(0.022f, Alarm, sides: 6);

        var wing = m.Mirrored().At(0.14f, 0.16f, 0.04f).Roll(14f);
        wing.At(0, 0.03f, 0).Extrude(
            [new(0, -0.14f), new(0.2f, -0.08f), new(0.34f, 0.06f), new(0.2f, 0.12f), new(0, 0.06f)], 0.05f, Paint, 0.016f);
        for (var feather = 0; feather < 4; feather++)
        {
            wing.At(0.07f + feather * 0.06f, feather * 0.004f, feather * 0.02f - 0.02f).Yaw(170f - feather * 22f)
                .Extrude(Polygon.Symmetric(new(0.04f, 0), new(0.052f, 0.22f), new(0, 0.31f)), 0.028f, Trim, bevel: 0.008f);
        }
    }

    public static void Whale(MeshBuilder m)
    {
        var body = m.At(0, 0.17f, -0.44f).Scaled(1, 0.88f, 1).Forward();
        body.Lathe(
            [new(0, 0), new(0.06f, 0.02f), new(0.13f, 0.18f), new(0.21f, 0.36f), new(0.235f, 0.54f), new(0.21f, 0.68f),
             new(0.13f, 0.77f), new(0, 0.79f)],
            Paint, sides: 14);
        m.At(0, 0.07f, 0.13f).Scaled(1, 0.45f, 1.12f).Sphere(0.225f, Bone);
        m.At(0, 0.17f, -0.38f).Pitch(28f).Extrude(
            Polygon.Symmetric(new(0, -0.15f), new(0.12f, -0.22f), new(0.26f, -0.22f), new(0.17f, -0.07f), new(0.04f, 0.03f)),
            0.045f, Paint, bevel: 0.015f);
        m.At(0, 0.36f, 0.05f).Cylinder(0.05f, 0.03f, Iron).Around(3).Pitch(28f).Crystal(0.032f, 0.15f, Ice);

        var side = m.Mirrored();
        side.At(0.165f, 0.27f, 0.19f).Yaw(45f).Eye(0.05f);
        side.At(0.18f, 0.13f, 0).Roll(-8f)
            .Extrude([new(0, 0.08f), new(0, -0.08f), new(0.19f, -0.17f), new(0.15f, -0.01f)], 0.04f, DeepPaint, 0.012f);

        m.At(0, Axis, 0.3f).Muzzle(0.075f, 0.14f, Iron);
        m.At(0, Axis, 0.3f).Forward().Cylinder(0.025f, 0.32f, Steel, sides: 8);
        m.At(0, Axis - 0.02f, 0.55f).Extrude(
            Polygon.Symmetric(new(0, 0.04f), new(0.09f, 0), new(0, 0.2f)), 0.04f, Gold, bevel: 0.008f);
    }

    public static void HermitShell(MeshBuilder m)
    {
        var shell = m.At(0, 0.17f, -0.05f).Pitch(-48f);
        for (var whorl = 0; whorl < 4; whorl++)
        {
            var radius = 0.26f - whorl * 0.057f;
            var turn = shell.Yaw(whorl * 100f).At(0.014f, whorl * 0.115f, 0);
            turn.Scaled(1, 0.62f, 1).Sphere(radius, whorl % 2 == 0 ? Paint : Trim, sides: 14);
            turn.Around(7 - whorl).At(0, 0.02f, radius * 0.9f).Pitch(70f).Cone(0.04f, 0.1f, Bone, sides: 6);
        }

        shell.At(0, 0.37f, 0).Cone(0.05f, 0.13f, Paint, sides: 8);
        m.At(0, 0.1f, 0.17f).Scaled(1.2f, 0.8f, 1).Sphere(0.12f, Copper, sides: 10);
        m.Mirrored().Rod(new(0.06f, 0.14f, 0.2f), new(0.12f, 0.32f, 0.26f), 0.018f, Copper).At(0.12f, 0.33f, 0.26f).Eye(0.052f);
        m.At(0, Axis, 0.22f).Forward()
            .Lathe(
                [new(0.055f, 0), new(0.06f, 0.16f), new(0.09f, 0.27f), new(0.15f, 0.34f), new(0.13f, 0.35f),
                new(0.05f, 0.24f)], Gold)
            .Cylinder(0.054f, 0.26f, Bore);
    }
}
