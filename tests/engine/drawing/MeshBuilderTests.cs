/*
 * Builds meshes from modelling calls and checks them by measuring their vertices: enclosed volume,
 * bounding sphere, reach and count. A table pairs each solid with its known volume and feeds one
 * theory by name; the other tests build their own meshes. The coarse twin of a mesh is made once
 * and then shared, which is checked on one thread and on eight.
 */
using Durnax.Engine.Drawing;

namespace Durnax.Tests.Engine.Drawing;

public class MeshBuilderTests
{
    /// <summary>
    /// An L of area 3, a 2 by 2 square less a unit corner, listed clockwise; 2 deep, it holds 6.
    /// </summary>
    static readonly Vector2[] Ell = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    /// <summary>
    /// Volumes follow from the sizes: the tube is pi * (4 - 1) * 1, and the mirrored row is 2 sides
    /// * 3 boxes * 2 for the doubled height = 12.
    /// </summary>
    static readonly Dictionary<string, (Action<MeshBuilder> Model, float Volume)> Solids = new()
    {
        ["box"] = (b => b.Box(1, 2, 3, Color.White), 6),
        ["bevelled box"] = (b => b.Box(1, 2, 3, Color.White, bevel: 0.05f), 5.95f),
        ["concave, clockwise outline"] = (b => b.Extrude(Ell, 2, Color.White), 6),
        ["profile"] = (b => b.Profile(Ell, 2, Color.White), 6),
        ["cylinder"] = (b => b.Cylinder(1, 2, Color.White, sides: 64), MathF.Tau),
        ["cone"] = (b => b.Cone(1, 3, Color.White, sides: 64), MathF.PI),
        ["tube"] = (b => b.Tube(2, 1, 1, Color.White, sides: 64), 3 * MathF.PI),
        ["sphere"] = (b => b.Sphere(1, Color.White, sides: 64), 4 * MathF.PI / 3),
        ["mirrored row"] = (b => b.Mirrored().At(2, 0, 0).Row(3, z: 2).Yaw(30).Scaled(1, 2, 1).Box(1, 1, 1, Color.White), 12),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        var volume = 0f;
        foreach (var triangle in Mesh.From(Solids[name].Model).Vertices.ToArray().Chunk(3))
        {
            // Its length is twice the triangle's area and its direction follows the winding, so
            // reversed corners turn it inwards.
            var front = Vector3.Cross(triangle[1].Position - triangle[0].Position, triangle[2].Position - triangle[0].Position);
            Assert.All(triangle, corner => Assert.True(Vector3.Dot(corner.Normal, front) > 0));

            // Measured from a point off every face, so that a missing or reversed one changes the sum.
            volume += Vector3.Dot(triangle[0].Position - new Vector3(3, 5, 7), front) / 6;
        }

        // Flat sides fall a little short of a true circle: 64 of them lose about 0.16% of the
        // cylinder's volume, well within 1%.
        Assert.Equal(Solids[name].Volume, volume, tolerance: Solids[name].Volume * 0.01f);
    }

    [Fact]
    public void A_run_time_mesh_is_held_by_a_sphere_that_follows_each_change()
    {
        var mesh = new Mesh();
        Assert.Equal(0f, mesh.SphereAt(Matrix4x4.Identity).Radius);

        mesh.Set([new(0, 0, 0), new(2, 0, 0), new(0, 0, 2)], [0, 1, 2]);
        // The sphere around the three points has centre (1, 0, 1) and radius sqrt 2; doubling and
        // then moving by 10 gives (12, 0, 2) and sqrt 8.
        var (centre, radius) = mesh.SphereAt(Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(10, 0, 0));
        Assert.Equal(new Vector3(12, 0, 2), centre);
        Assert.Equal(MathF.Sqrt(8), radius, 1e-4f);

        mesh.Set([new(0, 0, 0), new(6, 0, 0), new(0, 8, 0)], [0, 1, 2]);
        // A right triangle with sides 6, 8 and 10 is held by the sphere on its longest side, of
        // radius 5.
        Assert.Equal((new Vector3(3, 4, 0), 5f), mesh.SphereAt(Matrix4x4.Identity));

        mesh.Clear();
        Assert.Equal(0f, mesh.SphereAt(Matrix4x4.Identity).Radius);
    }

    [Fact]
    public void A_coarse_model_rounds_with_fewer_sides_and_keeps_flat_shapes_as_they_are()
    {
        var round = Mesh.From(b => b.Cylinder(1, 2, Color.White).At(3, 0, 0).Sphere(0.5f, Color.White, sides: 8));
        var coarse = Assert.IsType<Mesh>(round.Coarse);
        Assert.InRange(coarse.Vertices.Length, 1, round.Vertices.Length * 0.75f);
        Assert.Same(coarse, round.Coarse);

        var flat = Mesh.From(b => b.Prism(12, 1, 2, Color.White).Box(1, 1, 1, Color.White));
        Assert.Equal(flat.Vertices.Length, flat.Coarse!.Vertices.Length);
        Assert.Null(round.SeenAlong(Vector3.Forward).Coarse);

        // Modelling coarsely leaves the next model as fine as ever.
        Assert.Equal(round.Vertices.Length, Mesh.From(b => b.Cylinder(1, 2, Color.White).At(3, 0, 0).Sphere(0.5f, Color.White, sides: 8)).Vertices.Length);
    }

    [Fact]
    public void The_cursor_lays_barrels_forward_and_axles_rightward()
    {
        Assert.Equal(6, Furthest(b => b.At(0, 0, 1).Forward().Cylinder(0.1f, 5, Color.White), Vector3.UnitZ), 3);
        Assert.Equal(5, Furthest(b => b.Rightward().Cylinder(0.1f, 5, Color.White), Vector3.UnitX), 3);
        // (-3, 0, 4) is 5 long, and the direction measured along is that vector divided by 5.
        Assert.Equal(5, Furthest(b => b.Rod(Vector3.Zero, new(-3, 0, 4), 0.1f, Color.White), new(-0.6f, 0, 0.8f)), 3);

        static float Furthest(Action<MeshBuilder> model, Vector3 along) =>
            Mesh.From(model).Vertices.ToArray().Max(vertex => Vector3.Dot(vertex.Position, along));
    }

    [Fact]
    public void A_mesh_modelled_ahead_on_many_threads_at_once_is_modelled_as_on_one_and_keeps_one_coarse_twin()
    {
        static void Model(MeshBuilder b) => b.Sphere(1, Color.White).At(0, 1, 0).Cylinder(0.5f, 1, Color.White);
        var mesh = Mesh.From(Model);
        var twins = new Mesh?[8];
        using var together = new Barrier(twins.Length);
        // The barrier releases all eight threads together, so they compete to model the mesh and
        // its twin. ToList makes the threads once; a lazy query would make new ones each time it
        // is walked.
        var threads = twins.Select((_, i) => new Thread(() =>
        {
            together.SignalAndWait();
            mesh.ModelAhead();
            twins[i] = mesh.Coarse;
        })).ToList();

        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Single(twins.Distinct());
        Assert.Equal(Mesh.From(Model).Vertices.ToArray(), mesh.Vertices.ToArray());
        Assert.Equal(Mesh.From(Model).Coarse!.Vertices.ToArray(), twins[0]!.Vertices.ToArray());
    }
}
