namespace Durnax.Game.Art.Arenas;

public enum Paving { Plates, Honeycomb, Facets, Cracks, Sunflower, Diamonds, Ripples }

public enum WallStyle { Barriers, Boulders, Crystals, Basalt, Blocks, Masonry, Ice }

public enum PlantKind { GlowFlower, RedMushroom, PurpleMushroom, Crystal, Bones, Cactus }

/// <summary>The colours and shapes that the arenas of one galaxy share.</summary>
/// <param name="Sky">Top, bottom and the two nebulae.</param>
public sealed record GalaxyLook(
    Color[] Sky,
    Paving Paving, Color Floor, Color FloorAlt, Color Grout,
    WallStyle Walls, Color Wall, Color WallTop, Color Accent,
    PlantKind Plant, Color Leaves, Color Crate)
{
    public Surface Stonework => new(Wall) { Top = WallTop, FootShade = 0.4f };

    /// <summary>The platform itself: its kerb and what hangs below.</summary>
    public Color Hull => Color.Lerp(Wall, Floor, 0.6f).Darker(0.25f);

    public Surface Light => Surface.Glowing(Accent);

    public Backdrop Backdrop() =>
        new() { Top = Sky[0], Bottom = Sky[1], Nebula = Sky[2], SecondNebula = Sky[3], Seed = 3 + (int)Paving };
}
