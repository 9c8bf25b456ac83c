/*
 * Fills one canvas with two kinds of model picture, both framed by Card: four ModelPanel widgets
 * set up one by one, and a grid of icons made from the lists of tanks and boxes, which grows with
 * those lists.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Art.Models;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Dev.Gallery;

/// <summary>Models inside the interface: live panels above, still icons below.</summary>
public sealed class ModelCardsPage() : GalleryPage("model-cards")
{
    public override void Build()
    {
        ModelPanel[] panels = [new(), new(), new(), new()];
        panels[0].ShowTank("0d", TankSkins.Yellow);
        panels[1].ShowTank("1b", TankSkins.Purple);
        panels[2].ShowBox(5);
        panels[3].ShowBox(11).Openness = 1f;

        var icons = TankModel.Ids.Select(id => ModelIcons.Tank(id, TankSkins.Blue))
            .Append(ModelIcons.Robot(TankSkins.Red))
            .Concat(Enumerable.Range(0, BoxModel.Kinds).Select(ModelIcons.Box));

        // Eleven cards of 156 with ten gaps of 8 take 1796, about the width of the four panels of
        // 440 above.
        Stage.Add(Canvas(
            Column(
                Row(panels.Select(panel => Card(panel, 440))),
                Grid(columns: 11, gap: 8, icons.Select(icon => Card(new Image { Picture = icon }, 156))))
            .At(Anchor.Center)));
    }

    static Widget Card(Image picture, float side) => Layers(picture.Size(side)).Background(Color.Hex(0x1F2B4D), radius: 16);
}
