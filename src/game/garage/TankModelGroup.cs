/*
 * Keeps one model per tank on a shared floating pad and shows one of them at a time. Show finds
 * the tank that a skin belongs to, creates its model on the first request and takes it from the
 * dictionary after that, then activates that model, deactivates the others and applies the skin's
 * material. The dictionary goes by tank ID, so two skins of one tank use the same model.
 */
using TankSkin = Durnax.Game.Config.MainTankType.ChildTankType.TankSkin;

namespace Durnax.Game.Garage;

/// <summary>A floating pad and the tanks that have stood on it, of which one shows at a time.</summary>
public sealed class TankModelGroup : Behaviour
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

    readonly Dictionary<string, TankModel> childTankObj = [];

    public void Show(TankSkin skin)
    {
        var tankId = MainTankType.ChildTankType.GetChildTankType(skin).tankID;
        if (!childTankObj.TryGetValue(tankId, out var shown))
            shown = childTankObj[tankId] = Object.AddChild(tankId).Add(new TankModel(tankId, skin.mainMaterial));

        foreach (var model in childTankObj.Values)
            model.Active = model == shown;
        // Needed for a reused model too, which may still wear another skin of the same tank.
        shown.SetSkin(skin.mainMaterial);
    }

    protected override void Build() => Object.AddChild("pad").Add(new MeshRenderer(Pad, Material.Lit));
}
