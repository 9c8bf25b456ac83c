using static Durnax.Game.Art.Models.Finishes;

namespace Durnax.Game.Art.Models;

/// <summary>
/// What a destroyed tank leaves: scorched scrap about a core that still glows, since wrecks are there to be picked up.
/// </summary>
public sealed class WreckModel : Behaviour
{
    /// <summary>A wreck stops falling about this far up, so the scrap hangs below its object to lie on the ground.</summary>
    public const float RestingHeight = 0.25f;

    static readonly Mesh Scrap = Mesh.From(m => Heap(m.At(0, -RestingHeight, 0).Scaled(1.2f)));

    protected override void Build() => Object.With(new MeshRenderer(Scrap), new BlobShadow(0.5f));

    static void Heap(MeshBuilder m)
    {
        m.At(0, 0.04f, 0).Yaw(20f).Roll(10f).Box(0.36f, 0.15f, 0.32f, Steel, bevel: 0.04f, taper: 0.85f);
        m.At(0.02f, 0.14f, 0.1f).Yaw(25f).Pitch(-22f).Barrel(0.035f, 0.28f);
        m.At(-0.2f, 0.02f, 0).Yaw(-14f).Roll(-18f).Scaled(-0.8f, 0.8f, 0.8f).Track(0.46f, 0.16f, 0.2f, wheels: 2);
        m.At(0, 0.2f, -0.02f).Rock(0.115f, Ember, seed: 3).Around(4).At(0, -0.03f, 0.085f).Pitch(28f)
            .Cone(0.05f, 0.13f, Rubber, sides: 3);

        var cog = m.At(0.2f, 0.11f, -0.1f).Roll(-38f);
        cog.Tube(0.105f, 0.045f, 0.05f, Gold);
        cog.Around(8).At(0, 0, 0.12f).Box(0.05f, 0.05f, 0.05f, Gold, bevel: 0.008f);
    }
}
