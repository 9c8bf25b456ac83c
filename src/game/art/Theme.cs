/*
 * Holds the palette and text sizes that skins and buttons draw with, so a value changed here
 * changes every place that refers to it.
 */
namespace Durnax.Game.Art;

/// <summary>The colours and text sizes of the whole interface.</summary>
public static class Theme
{
    public const float TitleSize = 52;
    public const float HeadingSize = 40;
    public const float BodySize = 32;
    public const float SmallSize = 26;

    public static readonly Color Ink = Color.Hex(0x0A0F22);
    public static readonly Color Navy = Color.Hex(0x141C33);
    public static readonly Color Panel = Color.Hex(0x1F2B4D);
    public static readonly Color Raised = Color.Hex(0x2C3D6E);
    public static readonly Color Rim = Color.Hex(0x41589B);
    public static readonly Color Muted = Color.Hex(0x9FB2DE);

    public static readonly Color Orange = Color.Hex(0xFBBB0A);
    public static readonly Color Blue = Color.Hex(0x00D2FF);
    public static readonly Color Green = Color.Hex(0x6CE300);
    public static readonly Color Red = Color.Hex(0xFF4655);
    public static readonly Color Violet = Color.Hex(0xB860FF);
    public static readonly Color Gold = Color.Hex(0xFFC83D);
    public static readonly Color Steel = Color.Hex(0x9DB0C9);

    /// <summary>
    /// Static fields are initialised from top to bottom, so these three must stay below the colours
    /// they copy; above them they would take the default colour instead.
    /// </summary>
    public static readonly Color Ally = Blue;
    public static readonly Color Enemy = Red;
    public static readonly Color Gain = Green;

    /// <summary>
    /// Both NORMAL and the count member, which stands for all rarities, fall to Steel.
    /// </summary>
    public static Color Of(TypeTankAndSkill rarity) => rarity switch
    {
        TypeTankAndSkill.RARE => Color.Hex(0x2FA4FF),
        TypeTankAndSkill.EPIC => Violet,
        TypeTankAndSkill.LEGENDARY => Color.Hex(0xFFB01F),
        _ => Steel,
    };
}
