namespace Durnax.Game.Art.Models;

/// <summary>A reward box one unit wide, built below its object, with its lock towards +z and a lid that opens.</summary>
public sealed class BoxModel(int boxId = 0) : Behaviour
{
    const float OpenDegrees = 105f;

    readonly MeshRenderer chest = new();
    readonly MeshRenderer lid = new();

    public static int Kinds => BoxDesign.Count;

    public IReadOnlyList<MeshRenderer> Renderers => [chest, lid];

    /// <summary>From 0, shut, to 1, thrown back.</summary>
    public float Openness
    {
        get;
        set
        {
            field = value;
            Hinge.LocalRotation = Quaternion.Euler(-OpenDegrees * value, 0, 0);
        }
    }

    SceneObject Hinge { get; } = new("lid") { LocalPosition = BoxDesign.Hinge };

    public static Material MaterialOf(int boxId) => BoxDesign.For(boxId).Material;

    /// <summary>Becomes another kind of box.</summary>
    public void Show(int id)
    {
        var design = BoxDesign.For(id);
        (chest.Mesh, chest.Material) = (design.Chest, design.Material);
        (lid.Mesh, lid.Material) = (design.Lid, design.Material);
    }

    protected override void Build()
    {
        Object.With(new SceneObject("chest").With(chest, new BlobShadow(0.85f) { Stretch = 0.8f }), Hinge.With(lid));
        Show(boxId);
    }
}
