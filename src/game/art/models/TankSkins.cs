namespace Durnax.Game.Art.Models;

/// <summary>The materials that dress a tank: its skins, and the looks that a status puts over them.</summary>
public static class TankSkins
{
    public static readonly Material Blue = Skin(0x3AA0FF, 0xEAF4FF);
    public static readonly Material Yellow = Skin(0xFFCB21, 0xFFF6DC);
    public static readonly Material Purple = Skin(0xB069FF, 0xF1E4FF);
    public static readonly Material Green = Skin(0x58DB48, 0xF0FBD8);
    public static readonly Material Red = Skin(0xFF4D4D, 0xFFEBDD);

    public static readonly Material Frozen = Blue with { Coat = Color.Hex(0xA8E9FF).WithAlpha(0.85f), Rim = Color.Hex(0x6FB4D6) };
    public static readonly Material HiddenAlly = Ghost(0x8FE3FF);
    public static readonly Material HiddenEnemy = Ghost(0xFF8F8F);

    /// <summary>The skin of that name in the catalogue; an unknown one is blue.</summary>
    public static Material Named(string name) => name switch
    {
        nameof(Yellow) => Yellow,
        nameof(Purple) => Purple,
        nameof(Green) => Green,
        nameof(Red) => Red,
        _ => Blue,
    };

    static Material Skin(uint paint, uint accent) => Material.Lit with { Paint = Color.Hex(paint), Accent = Color.Hex(accent) };

    static Material Ghost(uint tone) =>
        Material.Lit with { Coat = Color.Hex(tone).WithAlpha(0.7f), Color = Color.White.WithAlpha(0.5f) };
}
