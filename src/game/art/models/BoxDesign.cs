using static Durnax.Game.Art.Models.BoxShapes;
using static Durnax.Game.Art.Models.Finishes;

namespace Durnax.Game.Art.Models;

/// <summary>One kind of reward box: a chest, a lid modelled about its hinge, and their colours. The front faces +z.</summary>
sealed record BoxDesign(Mesh Chest, Mesh Lid, Material Material)
{
    public static readonly Vector3 Hinge = new(0, Rim, -Depth / 2f);

    static readonly BoxDesign[] ById =
    [
        Of(0xB8642E, 0xF0A868, Crate, CrateLid),
        Of(0x8B9FC6, 0xE4ECF8, Crate, CrateLid),
        Of(0xF7A413, 0xFFDB4A, Crate, CrateLid),
        Of(0x2FA9C4, 0xE2FBFF, Crate, CrateLid),
        Of(0x7B3BE0, 0xD9C2FF, Coffer, m => Jewelled(m, Spirit)),
        Of(0xD62B45, 0xFFC933, WingedCoffer, Crowned),
        Of(0xA8703C, 0x626B82, PlankChest, ArchedLid),
        Of(0xF29D0E, 0xFFE873, Coffer, m => Jewelled(m, Alarm)),
        Of(0x3F9FE0, 0xF0FAFF, Coffer, m => Jewelled(m, Plasma)),
        Of(0xF3F0FF, 0xFFC933, WingedCoffer, Rainbow),
        Of(0x3C46C9, 0x6FF0FF, Coffer, m => Crystalline(m, Ice)),
        Of(0xB02BB8, 0xFFC933, WingedCoffer, m => Crystalline(m, Spirit with { Glow = 0.35f, Gloss = 1f })),
        Of(0x35B24A, 0xE9F7E2, Crate, ScreenLid),
        Of(0x2A56B0, 0xFFC933, WingedCoffer, Starred),
    ];

    public static int Count => ById.Length;

    /// <summary>An id without a design of its own looks like the plainest battle box.</summary>
    public static BoxDesign For(int boxId) => ById[boxId >= 0 && boxId < ById.Length ? boxId : 0];

    static BoxDesign Of(uint paint, uint trim, Action<MeshBuilder> chest, Action<MeshBuilder> lid) => new(
        Mesh.From(chest),
        Mesh.From(m => lid(m.At(0, 0, Depth / 2f))),
        Material.Lit with { Paint = Color.Hex(paint), Accent = Color.Hex(trim) });
}
