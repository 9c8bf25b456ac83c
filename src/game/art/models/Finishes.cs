namespace Durnax.Game.Art.Models;

/// <summary>The surfaces that all models are made of, so that they look like one box of toys.</summary>
static class Finishes
{
    /// <summary>A little light of their own keeps bright colours from turning muddy in the shade.</summary>
    const float Lift = 0.22f;

    public static readonly Surface Paint = Surface.Paint() with { FootShade = 0.12f, Glow = Lift };
    public static readonly Surface Trim = Surface.Accent() with { Glow = Lift };

    // Hulls are a tone darker than turrets, so that the aim can be read from above.
    public static readonly Surface HullPaint = Surface.Paint(0.84f) with { FootShade = 0.12f, Glow = Lift / 2f };
    public static readonly Surface DeepPaint = Surface.Paint(0.58f) with { FootShade = 0.15f };

    public static readonly Surface Rubber = Color.Hex(0x272B3A);
    public static readonly Surface Bore = Color.Hex(0x0E101A);
    public static readonly Surface Iron = new(Color.Hex(0x566180)) { Gloss = 0.5f, FootShade = 0.15f };
    public static readonly Surface Steel = Surface.Metal(Color.Hex(0xB4C0D6));
    public static readonly Surface Gold = Surface.Metal(Color.Hex(0xFFC233)) with { Glow = Lift };
    public static readonly Surface Copper = Surface.Metal(Color.Hex(0xF08A45)) with { Glow = Lift };
    public static readonly Surface Bone = new(Color.Hex(0xF6EDD5)) { Gloss = 0.3f, Glow = Lift };
    public static readonly Surface Ice = new(Color.Hex(0x9FEDFF)) { Gloss = 1f, Glow = 0.5f };

    public static readonly Surface Lamp = Surface.Glowing(Color.Hex(0xFFF0A8));
    public static readonly Surface Plasma = Surface.Glowing(Color.Hex(0x55EBFF));
    public static readonly Surface Ember = Surface.Glowing(Color.Hex(0xFF8A2B));
    public static readonly Surface Alarm = Surface.Glowing(Color.Hex(0xFF3D4E));
    public static readonly Surface Venom = Surface.Glowing(Color.Hex(0x9BFF45));
    public static readonly Surface Spirit = Surface.Glowing(Color.Hex(0xFF6BF0));
}
