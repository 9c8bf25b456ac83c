using static Durnax.Game.Art.Models.Finishes;

namespace Durnax.Game.Art.Models;

// The crawlers, buggies and hovercraft, and the super robot.
static partial class Turrets
{
    public static void Gorilla(MeshBuilder m)
    {
        m.At(0, 0.15f, -0.07f).Scaled(1.15f, 0.9f, 1).Sphere(0.23f, Paint, sides: 10, smooth: false);
        m.At(0, 0.22f, -0.13f).Pitch(-28f).Scaled(1.1f, 0.85f, 1).Dome(0.19f, Steel, sides: 8, smooth: false);
        m.At(0, 0.13f, 0.14f).Box(0.21f, 0.21f, 0.19f, Iron, bevel: 0.045f);
        m.At(0, 0.12f, 0.24f).Box(0.17f, 0.1f, 0.11f, Bone, bevel: 0.03f);
        m.At(0, 0.29f, 0.215f).Box(0.22f, 0.04f, 0.06f, Rubber, bevel: 0.012f);

        var side = m.Mirrored();
        side.At(0.048f, 0.26f, 0.23f).Sphere(0.026f, Ember, sides: 8);
        side.At(0.29f, 0.22f, -0.04f).Sphere(0.135f, Paint, sides: 8, smooth: false);
        side.Rod(new(0.3f, 0.2f, -0.02f), new(0.27f, Axis, 0.2f), 0.07f, Iron);
        side.At(0.26f, Axis, 0.13f).Forward().Prism(8, 0.1f, 0.24f, Paint, bevel: 0.02f, taper: 1.25f);
        side.At(0.26f, Axis, 0.35f).Forward().Prism(8, 0.13f, 0.05f, Trim, bevel: 0.012f);
        side.At(0.26f, Axis, 0.39f).Muzzle(0.095f, 0.12f, Iron);
    }

    public static void Fortress(MeshBuilder m)
    {
        m.At(0, 0.02f, -0.06f).Box(0.58f, 0.26f, 0.48f, Paint, bevel: 0.045f, taper: 0.86f);
        m.At(0, 0.27f, -0.08f).Box(0.25f, 0.11f, 0.25f, DeepPaint, bevel: 0.025f, taper: 0.85f);
        m.At(0, 0.305f, 0.03f).Box(0.17f, 0.035f, 0.03f, Ember);
        m.At(0, 0.375f, -0.09f).Hatch(0.075f);
        m.At(0, 0.06f, 0.18f).Box(0.5f, 0.16f, 0.1f, Iron, bevel: 0.02f);

        var side = m.Mirrored();
        side.At(0.063f, Axis, 0.18f).Barrel(0.042f, 0.46f);
        side.At(0.185f, Axis, 0.18f).Barrel(0.042f, 0.38f);
        side.At(0.33f, 0.08f, -0.06f).Roll(18f).Box(0.09f, 0.24f, 0.42f, Trim, bevel: 0.025f);
        side.At(0.16f, 0.16f, -0.29f).Pitch(-112f).Muzzle(0.058f, 0.25f, Steel, Ember);
    }

    public static void Syringes(MeshBuilder m)
    {
        m.At(0, 0.02f, -0.06f).Box(0.3f, 0.25f, 0.38f, Paint, bevel: 0.05f);
        var badge = m.At(0, 0.265f, -0.07f);
        badge.Cylinder(0.1f, 0.012f, Bone, sides: 16);
        badge.Around(4).At(0, 0, 0.035f).Box(0.048f, 0.022f, 0.08f, Surface.Glowing(Color.Hex(0x2FCB62)));
        m.At(0, 0.17f, 0.11f).Muzzle(0.07f, 0.05f, Steel, Lamp);

        var syringe = m.Mirrored().At(0.2f, Axis + 0.03f, -0.36f).Yaw(-3f).Forward();
        syringe.Cylinder(0.075f, 0.028f, Steel).Cylinder(0.022f, 0.16f, Steel, sides: 6);
        syringe.At(0, 0.14f, 0).Cylinder(0.088f, 0.22f, Paint, bevel: 0.018f);
        syringe.At(0, 0.36f, 0).Cylinder(0.072f, 0.28f, Venom with { Glow = 0.6f, Gloss = 1f });
        syringe.At(0, 0.48f, 0).Row(3, y: 0.07f).Cylinder(0.076f, 0.012f, Bone);
        syringe.At(0, 0.63f, 0).Cylinder(0.086f, 0.11f, Trim, bevel: 0.012f, taper: 0.45f);
        syringe.At(0, 0.72f, 0).Cylinder(0.022f, 0.3f, Steel, taper: 0.4f, sides: 6);
    }

    public static void Hive(MeshBuilder m)
    {
        m.At(0, 0.02f, 0).Prism(6, 0.22f, 0.22f, Paint, bevel: 0.035f, taper: 0.85f);
        m.At(0, 0.235f, 0).Prism(6, 0.052f, 0.025f, Plasma).Around(6).At(0, 0, 0.098f).Prism(6, 0.048f, 0.014f, Iron);
        m.At(0, 0.2f, 0).Torus(0.32f, 0.034f, Steel, sides: 24);

        var drone = m.Yaw(60f).Around(3).At(0, 0.2f, 0);
        drone.Rod(new(0, -0.06f, 0.15f), new(0, 0, 0.3f), 0.02f, Iron);
        drone.At(0, -0.04f, 0.33f).Prism(6, 0.095f, 0.09f, Trim, bevel: 0.022f).At(0, 0.085f, 0).Dome(0.045f, Plasma, sides: 8);

        var gun = m.At(0, Axis - 0.01f, 0.14f).Forward();
        gun.Prism(6, 0.08f, 0.3f, Iron, bevel: 0.012f, taper: 0.7f).Cylinder(0.024f, 0.56f, Steel, sides: 8);
        gun.At(0, 0.42f, 0).Row(3, y: 0.07f).Prism(6, 0.055f, 0.025f, Plasma);
    }

    public static void Glacier(MeshBuilder m)
    {
        m.At(0, 0.02f, 0).Extrude(
            Polygon.Symmetric(new(0.12f, -0.26f), new(0.24f, -0.06f), new(0.15f, 0.17f), new(0, 0.27f)),
            0.21f, Paint, bevel: 0.04f, taper: 0.8f);
        m.At(0, 0.225f, 0.08f).Extrude(Polygon.Star(6, 0.085f, 0.035f), 0.014f, Trim);
        m.At(0, 0.18f, -0.08f).Pitch(-28f).Crystal(0.085f, 0.4f, Ice);

        var side = m.Mirrored();
        side.At(0.07f, 0.17f, -0.08f).Yaw(135f).Pitch(48f).Crystal(0.068f, 0.34f, Ice);
        side.At(0.12f, 0.14f, -0.03f).Yaw(100f).Pitch(62f).Crystal(0.05f, 0.24f, Ice);

        var gun = side.At(0.115f, Axis, 0.1f).Forward();
        gun.Prism(6, 0.062f, 0.27f, Iron, bevel: 0.012f);
        gun.At(0, 0.24f, 0).Prism(6, 0.074f, 0.055f, Trim, bevel: 0.012f).Crystal(0.056f, 0.38f, Ice);
    }

    public static void Ribcage(MeshBuilder m)
    {
        m.At(0, 0.01f, -0.04f).Scaled(1, 1, 1.2f).Prism(8, 0.23f, 0.09f, Paint, bevel: 0.025f);
        m.At(0, 0.17f, -0.06f).Scaled(1, 0.9f, 1.25f).Sphere(0.135f, Spirit);
        m.Limb(
            0.038f, 0.85f, Bone, new(0, 0.27f, 0.12f), new(0, 0.34f, -0.02f), new(0, 0.33f, -0.2f), new(0, 0.22f, -0.36f),
            new(0, 0.26f, -0.52f));
        m.At(0, 0.34f, -0.08f).Row(3, z: 0.105f).Pitch(-25f).Cone(0.032f, 0.11f, Bone, sides: 5);
        m.At(0, 0.08f, 0.19f).Extrude(
            Polygon.Symmetric(new(0.13f, -0.08f), new(0.13f, 0.04f), new(0.04f, 0.2f)), 0.18f, Paint, bevel: 0.035f, taper: 0.8f);

        var side = m.Mirrored();
        side.At(0, 0, -0.08f).Row(3, z: 0.105f)
            .Limb(0.026f, 0.92f, Bone, new(0, 0.33f, 0), new(0.14f, 0.3f, 0), new(0.22f, 0.19f, 0), new(0.18f, 0.07f, 0));
        side.At(0.05f, 0.25f, 0.23f).Sphere(0.026f, Spirit, sides: 8);
        side.Limb(
            0.045f, 0.55f, Gold, new(0.1f, 0.22f, 0.15f), new(0.26f, 0.29f, 0.13f), new(0.34f, 0.33f, 0.26f),
            new(0.31f, 0.34f, 0.37f));
        side.At(0.15f, Axis - 0.02f, 0.12f).Forward().Cylinder(0.034f, 0.42f, Bone, sides: 8);
        side.At(0.15f, Axis - 0.02f, 0.55f).Row(2, x: 0.056f).Sphere(0.046f, Bone, sides: 8);
    }

    public static void RobotTorso(MeshBuilder m)
    {
        m.At(0, 0.03f, 0).Box(0.36f, 0.36f, 0.28f, Paint, bevel: 0.045f, taper: 1.4f);
        m.At(0, 0.23f, 0.15f).Muzzle(0.09f, 0.06f, Gold, Plasma);

        var head = m.At(0, 0.38f, 0.03f);
        head.Box(0.22f, 0.19f, 0.22f, Trim, bevel: 0.04f);
        head.At(0, 0.075f, 0.095f).Box(0.17f, 0.05f, 0.04f, Plasma, bevel: 0.01f);
        head.At(0, 0.15f, -0.01f).Box(0.05f, 0.07f, 0.22f, Paint, bevel: 0.015f);
        head.Mirrored().Rod(new(0.01f, 0.14f, 0.115f), new(0.19f, 0.31f, 0.1f), 0.035f, Gold, taper: 0.1f, sides: 4);

        var side = m.Mirrored();
        side.At(0.36f, 0.26f, 0).Roll(-14f).Box(0.24f, 0.18f, 0.3f, Paint, bevel: 0.04f).At(0, 0.175f, 0)
            .Box(0.07f, 0.02f, 0.24f, Gold);
        side.Rod(new(0.35f, 0.3f, 0), new(0.35f, Axis, 0.02f), 0.06f, Iron);
        side.At(0.34f, Axis, -0.06f).Forward().Prism(8, 0.1f, 0.36f, Trim, bevel: 0.025f);
        side.At(0.34f, Axis, 0.26f).Barrel(0.06f, 0.32f);
        side.At(0.11f, 0.12f, -0.24f).Cylinder(0.08f, 0.28f, Iron, bevel: 0.025f).Cylinder(0.05f, 0.29f, Ember);
        side.At(0.12f, 0.33f, -0.2f).Roll(22f)
            .Extrude([new(0, 0.05f), new(0, -0.14f), new(0.36f, -0.26f), new(0.26f, -0.02f)], 0.035f, Gold, 0.01f);
    }
}
