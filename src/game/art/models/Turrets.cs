using static Durnax.Game.Art.Models.Finishes;

namespace Durnax.Game.Art.Models;

/// <summary>The turrets of the tracked family. Each is modelled about its pivot on the deck, aiming along +z.</summary>
static partial class Turrets
{
    /// <summary>The height of the barrels above the deck.</summary>
    public const float Axis = 0.14f;

    /// <summary>Turrets are shown larger than they are modelled: a big head is what makes a toy of a tank.</summary>
    public const float Oversize = 1.12f;

    /// <summary>The bearing that every turret turns on.</summary>
    public static MeshBuilder Race(MeshBuilder m) => m.Stud(0.19f, 0.04f, Rubber);

    public static void Gatling(MeshBuilder m)
    {
        m.At(0, 0.03f, -0.03f).Box(0.42f, 0.24f, 0.44f, Paint, bevel: 0.055f, taper: 0.86f);
        m.At(0, 0.265f, 0.04f).Extrude(Polygon.Star(5, 0.1f, 0.048f), 0.02f, Gold);
        m.At(0, 0.26f, -0.13f).Box(0.24f, 0.025f, 0.085f, Iron);
        m.At(-0.055f, 0.28f, -0.13f).Box(0.1f, 0.05f, 0.07f, Alarm, bevel: 0.015f);
        m.At(0.055f, 0.28f, -0.13f).Box(0.1f, 0.05f, 0.07f, Plasma, bevel: 0.015f);
        m.At(0.18f, Axis, -0.04f).Rightward().Cylinder(0.125f, 0.12f, Iron, bevel: 0.02f)
            .Cylinder(0.075f, 0.135f, Gold, bevel: 0.01f);
        m.At(-0.2f, 0.12f, -0.16f).Aerial(Alarm);

        var gun = m.At(0, Axis, 0.14f).Forward();
        gun.Cylinder(0.11f, 0.14f, Iron, bevel: 0.02f);
        gun.Around(6).At(0, 0, 0.058f).Tube(0.026f, 0.015f, 0.54f, Steel, sides: 6);
        gun.At(0, 0.37f, 0).Row(2, y: 0.16f).Cylinder(0.097f, 0.045f, Iron, bevel: 0.01f);
    }

    public static void Bombard(MeshBuilder m)
    {
        m.At(0, 0.02f, -0.03f).Cylinder(0.29f, 0.06f, Trim, bevel: 0.02f, sides: 16);
        m.At(0, 0.07f, -0.03f).Scaled(1, 0.95f, 1).Dome(0.265f, Paint, sides: 16);
        m.At(0, 0.08f, -0.03f).Around(10).At(0, 0, 0.272f).Dome(0.018f, Iron, sides: 6);
        m.At(0, 0.3f, -0.07f).Pitch(-8f).Hatch(0.1f);
        m.At(0, Axis + 0.02f, 0.1f).Forward().Cylinder(0.125f, 0.34f, Iron, taper: 0.85f);
        m.At(0, Axis + 0.02f, 0.27f).Forward().Torus(0.118f, 0.04f, Gold, sides: 12);
        m.At(0, Axis + 0.02f, 0.4f).Muzzle(0.145f, 0.15f, Paint);
    }

    public static void Keep(MeshBuilder m)
    {
        var tower = m.At(0, 0.02f, -0.05f);
        tower.Prism(8, 0.25f, 0.24f, Paint, taper: 0.88f);
        tower.At(0, 0.22f, 0).Prism(8, 0.27f, 0.06f, Paint, bevel: 0.015f).Prism(8, 0.18f, 0.065f, Rubber);
        tower.Around(8).At(0, 0.27f, 0.21f).Box(0.105f, 0.07f, 0.07f, Trim, taper: 0.85f);
        tower.At(0, 0.28f, 0).Cone(0.11f, 0.17f, DeepPaint, sides: 8);
        tower.At(0, 0.45f, 0).Sphere(0.028f, Gold, sides: 8);
        m.At(0, Axis, 0.12f).Barrel(0.048f, 0.48f);
        m.Mirrored().At(0.1f, Axis, 0.1f).Yaw(14f).Barrel(0.044f, 0.44f);
    }

    public static void Railgun(MeshBuilder m)
    {
        m.At(0, 0.03f, 0).Extrude(
            Polygon.Symmetric(new(0.13f, -0.3f), new(0.23f, -0.16f), new(0.2f, 0.08f), new(0.11f, 0.24f)),
            0.21f, Paint, bevel: 0.04f, taper: 0.88f);
        m.At(0, 0.235f, -0.03f).Extrude(
            [new(0.06f, 0.16f), new(-0.08f, -0.02f), new(-0.01f, -0.02f), new(-0.06f, -0.16f), new(0.08f, 0.04f),
             new(0.01f, 0.04f)],
            0.016f, Plasma);
        m.At(0, Axis, 0.2f).Forward().Cylinder(0.028f, 0.46f, Plasma, sides: 8);

        var side = m.Mirrored();
        side.At(0, Axis - 0.05f, 0).Extrude(
            [new(0.045f, 0.15f), new(0.135f, 0.15f), new(0.11f, 0.66f), new(0.045f, 0.8f)], 0.1f, Steel, 0.014f);
        side.At(0.09f, Axis - 0.065f, 0.42f).Row(3, z: 0.11f).Box(0.1f, 0.13f, 0.05f, Iron, bevel: 0.01f);

        var cell = side.At(0.24f, Axis + 0.02f, -0.33f).Forward();
        cell.Cylinder(0.05f, 0.3f, Plasma, sides: 8);
        cell.At(0, 0.12f, 0).Row(3, y: 0.125f).Cylinder(0.066f, 0.06f, Iron, bevel: 0.012f, sides: 8);
    }

    public static void Coil(MeshBuilder m)
    {
        m.At(0, Axis, -0.03f).Scaled(1, 0.85f, 1).Sphere(0.22f, Paint, sides: 14);
        m.At(0, 0.3f, -0.03f).Cylinder(0.095f, 0.035f, Iron).At(0, 0.03f, 0).Dome(0.07f, Plasma);

        var gun = m.At(0, Axis, 0.1f).Forward();
        gun.Cylinder(0.04f, 0.48f, Iron, sides: 8);
        for (var ring = 0; ring < 4; ring++)
            gun.At(0, 0.13f + ring * 0.095f, 0).Torus(0.125f - ring * 0.022f, 0.052f, Copper, sides: 10);

        gun.At(0, 0.53f, 0).Sphere(0.07f, Plasma);

        var pylon = m.Mirrored().At(0.14f, 0.18f, -0.14f).Yaw(130f).Pitch(48f);
        pylon.Cylinder(0.028f, 0.28f, Iron, sides: 6);
        pylon.At(0, 0.13f, 0).Row(3, y: 0.05f).Cylinder(0.068f, 0.025f, Trim, sides: 8);
        pylon.At(0, 0.28f, 0).Sphere(0.062f, Plasma, sides: 10);
    }

    public static void RocketRack(MeshBuilder m)
    {
        m.At(0, 0.02f, -0.02f).Box(0.24f, 0.22f, 0.34f, DeepPaint, bevel: 0.04f);
        m.At(0, 0.16f, 0.13f).Muzzle(0.06f, 0.05f, Steel, Alarm);
        m.At(0, 0.22f, -0.1f).Cylinder(0.02f, 0.16f, Iron, sides: 6);
        m.At(0, 0.37f, -0.1f).Pitch(30f)
            .Lathe([new(0, 0), new(0.06f, 0.005f), new(0.11f, 0.05f), new(0.05f, 0.028f), new(0, 0.025f)], Steel)
            .Cone(0.016f, 0.11f, Alarm, sides: 6);

        var rack = m.Mirrored().At(0.235f, 0.24f, -0.02f).Pitch(-24f);
        rack.At(0, -0.12f, 0).Box(0.25f, 0.24f, 0.5f, Paint, bevel: 0.025f);
        rack.At(0, -0.127f, 0.14f).Box(0.264f, 0.254f, 0.08f, Trim, bevel: 0.014f);
        rack.At(0, 0.118f, -0.1f).Vents(0.14f, 3);

        var tube = rack.At(0, 0, 0.24f).Row(2, x: 0.105f).Row(2, y: 0.1f).Forward();
        tube.Cylinder(0.05f, 0.02f, Bore, sides: 8).Cylinder(0.04f, 0.06f, Bone, sides: 8);
        tube.At(0, 0.06f, 0).Cone(0.04f, 0.08f, Ember, sides: 8);
    }
}
