/*
 * Builds tank models on scene objects and checks their geometry: size, triangle count, muzzle
 * positions and the model that stands in for an unknown id. Measurements are taken from mesh
 * vertices in world space, so they include the placing of each part.
 */
using Durnax.Engine.Drawing;
using Durnax.Game.Art.Models;

namespace Durnax.Tests.Game.Art;

public sealed class ModelTests : GameTest
{
    /// <summary>
    /// Parts without a mesh are skipped. The vertices come three to a triangle, which is why a
    /// caller can divide their number by 3.
    /// </summary>
    static IEnumerable<Vector3> Points(IEnumerable<MeshRenderer> parts) =>
        from part in parts
        where part.Mesh is not null
        from vertex in part.Mesh!.Vertices.ToArray()
        select part.Object.ToWorld(vertex.Position);

    [Fact]
    public void Every_tank_fits_its_place_and_the_triangle_budget()
    {
        const int MostTriangles = 3500;

        Assert.All(TankModel.Ids, id =>
        {
            var points = Points(new SceneObject().Add(new TankModel(id)).Renderers).ToArray();
            Assert.InRange(points.Length / 3, 1, MostTriangles);
            // The farthest vertex from the vertical axis must reach TankModel.Radius, so the
            // radius may not overstate the model, and must stay within 1.
            Assert.InRange(points.Max(point => point.XZ.Length()), TankModel.Radius, 1f);
            Assert.InRange(points.Min(point => point.Y), -0.02f, 0.1f);
        });
    }

    [Fact]
    public void Muzzles_follow_the_turret_alone_and_come_back_after_the_robot()
    {
        var tank = new SceneObject().Add(new TankModel("1b"));
        // The hull's turn must not count: with the turret at 90 the left muzzle still lies out
        // along X.
        tank.Hull.Yaw = 200;
        tank.Turret.Yaw = 90;
        var left = tank.Muzzles[0].Position;
        Assert.True(left is { X: > TankModel.Radius, Z: > 0 }, $"The left muzzle is at {left}.");

        tank.SetRobot(true);
        Assert.NotEqual(left, tank.Muzzles[0].Position);
        tank.SetRobot(false);
        Assert.Equal(left, tank.Muzzles[0].Position);
    }

    /// <summary>
    /// A known family digit is kept, so "3z" borrows from "3a". Without one, as for "9c" or an
    /// empty id, "0a" lends its model.
    /// </summary>
    [Theory]
    [InlineData("3z", "3a")]
    [InlineData("9c", "0a")]
    [InlineData("", "0a")]
    public void An_unknown_tank_borrows_a_model(string unknown, string lender) => Assert.Equal(
        new SceneObject().Add(new TankModel(lender)).Renderers.Select(part => part.Mesh),
        new SceneObject().Add(new TankModel(unknown)).Renderers.Select(part => part.Mesh));
}
