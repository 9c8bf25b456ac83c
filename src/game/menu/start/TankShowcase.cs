namespace Durnax.Game.Menu;

/// <summary>The tank in use, turning on a pad that floats in space. A click opens the loadout.</summary>
public sealed class TankShowcase : View
{
    const int PadSides = 8;

    static readonly Mesh Pad = Mesh.From(mesh =>
    {
        var hull = Surface.Metal(Color.Hex(0x3A4F8F));
        var light = Surface.Glowing(Theme.Blue);
        mesh.At(0, -0.1f, 0).Prism(PadSides, 0.88f, 0.1f, hull with { Top = Color.Hex(0x27356A), Gloss = 0.3f }, bevel: 0.025f);
        mesh.At(0, -0.125f, 0).Prism(PadSides, 0.84f, 0.03f, light);
        mesh.At(0, -0.125f, 0).Pitch(180).Prism(PadSides, 0.88f, 0.14f, Color.Hex(0x2C3D74), bevel: 0.02f, taper: 0.8f);
        mesh.At(0, 0.003f, 0).Ring(0.7f, 0.675f, light, sides: 48);
        mesh.At(0, 0.003f, 0).Disc(0.62f, Color.Hex(0x1A2450), sides: 48);
        mesh.Around(PadSides).At(0, 0, 0.76f).Box(0.16f, 0.012f, 0.035f, Surface.Glowing(Theme.Orange));
    });

    readonly ModelPanel panel = new();

    MainTankType.ChildTankType.TankSkin? shown;

    public Button Button { get; private set; } = null!;

    protected override Widget Layout()
    {
        (panel.Lens.Target, panel.Lens.Size, panel.Lens.Pitch) = (new Vector3(0, 0.2f, 0), 0.8f, 20);
        return Layers(
            Rays(Theme.Blue.WithAlpha(0.16f), 1150),
            Glow(Theme.Blue.WithAlpha(0.5f), 950),
            Button = Clickable(panel.Bobbing(8, period: 4))
                .OnClick(() => MainMenu.instand?.OpenLoadout()).Named("myTank").MaxHeight(680).PopIn());
    }

    // Many screens change the skin in use, and none of them needs to know of this one.
    protected override void OnFrame()
    {
        var skin = GameSparksManager.Instance.skinUsing;
        if (skin == shown)
            return;

        shown = skin;
        panel.ShowTank(skin.skinID[..2], skin.mainMaterial);
        panel.Mount.AddChild("pad").Add(new MeshRenderer(Pad, Material.Lit));
    }
}
