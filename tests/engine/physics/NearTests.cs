using System.Runtime.CompilerServices;
using Durnax.Engine.Physics;

namespace Durnax.Tests.Engine.Physics;

public class NearTests : Yard
{
    /// <summary>
    /// Walls of every size come, move, switch off and go; whatever a rectangle asks, the answer is that of a scan of
    /// every box, in the same order. Over a wide field, far cells share buckets; a long run keeps hundreds of walls.
    /// </summary>
    [Theory]
    [InlineData(1, 80, 400)]
    [InlineData(2, 80, 400)]
    [InlineData(3, 80, 400)]
    [InlineData(4, 2000, 400)]
    [InlineData(5, 600, 2000)]
    public void Near_finds_what_a_full_scan_finds_in_the_same_order(int seed, float field, int steps)
    {
        var random = new Random(seed);
        var walls = new List<SceneObject>();
        float Coordinate() => (random.NextSingle() - 0.5f) * field;

        for (var step = 0; step < steps; step++)
        {
            switch (random.Next(6))
            {
                case 0 or 1 or 5:
                    // Now and then a floor: far more cells than a wall.
                    var size = random.Next(20) == 0 ? 200 : random.NextSingle() * 6;
                    walls.Add(Wall(Coordinate(), Coordinate(), size, random.NextSingle() * 6));
                    break;
                case 2 when walls.Count > 0:
                    var moved = walls[random.Next(walls.Count)];
                    moved.LocalPosition = new Vector3(Coordinate(), 0, Coordinate());
                    moved.Yaw = random.NextSingle() * 360;
                    break;
                case 3 when walls.Count > 0:
                    var collider = walls[random.Next(walls.Count)].Get<BoxCollider>()!;
                    collider.Enabled = !collider.Enabled;
                    break;
                case 4 when walls.Count > 0:
                    var gone = walls[random.Next(walls.Count)];
                    walls.Remove(gone);
                    gone.DestroyNow();
                    break;
            }

            var min = new Vector2(Coordinate(), Coordinate());
            var max = min + new Vector2(random.NextSingle(), random.NextSingle()) * (random.Next(10) == 0 ? 100 : 8);
            var near = PhysicsWorld.Current.Near(min, max).ToArray();
            var live = walls.Select(wall => wall.Get<BoxCollider>()!).Where(box => box.Ticket != Collider.NotInWorld);
            var expected = live.OrderBy(box => box.Slot).Where(box => Meets(box, min, max)).ToList();
            Assert.Equal(expected, near);
        }
    }

    /// <summary>
    /// Each answer is written over the last one; a shorter answer that left the rest of a longer one in place would keep
    /// walls long gone alive, and the scenes that they stood in with them.
    /// </summary>
    [Fact]
    public void An_answer_keeps_nothing_of_a_longer_one_before_it()
    {
        Wall(0, 0, 1, 1);
        var gone = FindAllAndRemove(app);
        Assert.Single(PhysicsWorld.Current.Near(new Vector2(-1), new Vector2(1)).ToArray());
        GC.Collect();
        Assert.DoesNotContain(gone, wall => wall.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference> FindAllAndRemove(App app)
    {
        var walls = Enumerable.Range(1, 40).Select(step => Wall(step * 3, step * 3, 1, 1)).ToList();
        Assert.Equal(41, PhysicsWorld.Current.Near(new Vector2(-10), new Vector2(200)).Length);
        foreach (var wall in walls)
            wall.DestroyNow();

        app.Step();

        return walls.ConvertAll(wall => new WeakReference(wall));
    }

    static bool Meets(Collider box, Vector2 min, Vector2 max) =>
        box.Footprint.Min.X <= max.X && box.Footprint.Min.Y <= max.Y
        && box.Footprint.Max.X >= min.X && box.Footprint.Max.Y >= min.Y;
}
