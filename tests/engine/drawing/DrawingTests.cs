/*
 * Fills a draw queue from a camera, model view or icon and checks the counts, order and extents of
 * what is in it. The constructor stages a tilted camera; tests then add visuals, step the app so
 * that effects advance, and gather. Each gather starts the queue afresh, so a test can measure
 * again after a change.
 */
using Durnax.Engine.Drawing;

namespace Durnax.Tests.Engine.Drawing;

public class DrawingTests : EngineTest
{
    /// <summary>
    /// A quad is two triangles of three vertices each, so dividing a vertex count by this gives
    /// quads.
    /// </summary>
    const int VerticesPerQuad = 6;

    static readonly Mesh Crate = Mesh.From(crate => crate.Box(1, 1, 1, Color.White));

    readonly DrawQueue queue = new();
    readonly Camera camera = new() { Size = 10 };

    public DrawingTests() =>
        (Stage.Add(camera).Position, camera.Rotation) = (new Vector3(0, 10, -7), Quaternion.Euler(55, 0, 0));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Picking_finds_the_point_that_is_shown(bool mirrored)
    {
        camera.Mirrored = mirrored;
        var farRight = new Vector3(4, 0, 3);
        var shown = camera.WorldToScreen(farRight);

        Assert.Equal(mirrored, shown.X < Device.ScreenSize.X / 2);
        Assert.True(shown.Y > Device.ScreenSize.Y / 2);
        Assert.True(Vector3.Distance(farRight, camera.ScreenToGround(shown)!.Value) < 0.01f);
        // Projected x runs from -1 to 1 across the screen, so adding 1 and taking half the width
        // gives pixels.
        Assert.Equal(
            shown.X, (Vector3.Transform(farRight, camera.View.WorldToBox).X + 1) * Device.ScreenSize.X / 2, tolerance: 0.1f);
    }

    [Fact]
    public void The_world_leaves_out_what_is_off_far_away_or_in_a_model_view()
    {
        Stage.Add(new MeshRenderer(Crate));
        Stage.Add(new MeshRenderer(Crate)).Enabled = false;
        Stage.Add(new MeshRenderer(Crate)).Active = false;
        Stage.Add(new MeshRenderer(Crate)).Position = new Vector3(50, 0, 0);
        var view = Stage.Add<ModelView>();
        view.Object.AddChild("model").With(new MeshRenderer(Crate), new MeshRenderer(Crate));

        camera.Gather(queue);
        Assert.Equal(1, queue.Solid.Length);
        // Two, not three: gathering the view replaces the camera's one crate.
        view.Gather(queue, aspect: 1);
        Assert.Equal(2, queue.Solid.Length);
    }

    [Fact]
    public void See_through_things_go_by_order_and_then_from_far_to_near()
    {
        foreach (var (z, order) in new[] { (0, 0), (5, 0), (-5, -1), (3, 1) })
            Stage.Add(new MeshRenderer(Crate) { Tint = Color.White.WithAlpha(0.5f), Order = order })
                .Position = new Vector3(0, 0, z);

        camera.Gather(queue);

        // Order decides first: -1 puts z -5 at the start and 1 puts z 3 last. The two of order 0
        // go by distance from the camera at z -7, so 5 comes before 0.
        Assert.Equal([-5f, 5f, 0f, 3f], queue.Blended.ToArray().Select(draw => draw.Mesh!.Value.Place.Translation.Z));
    }

    [Fact]
    public void A_burst_stays_where_it_went_off_and_dies_on_time()
    {
        var sparks = Stage.Add(new Particles(new ParticleStyle { Burst = 10, Life = 0.5f }));
        app.Step(2);
        sparks.Position = new Vector3(100, 0, 0);
        Assert.Equal(10, QuadsShown());

        Graphics.Current.Quality = Quality.Low;
        Assert.Equal(5, QuadsShown());

        app.StepSeconds(0.5f);
        Assert.Equal(0, QuadsShown());
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void A_stream_keeps_its_rate_and_outlives_being_stopped()
    {
        var smoke = Stage.Add(new Particles(new ParticleStyle { Rate = 100, Life = 1, Loops = true, Colors = Color.White }));
        app.StepSeconds(5);
        // 100 a second, living 1 s each, level off at 100; half a second after the stop, the
        // younger half is left.
        Assert.InRange(QuadsShown(), 99, 101);

        smoke.Stop();
        app.StepSeconds(0.5f);
        Assert.InRange(QuadsShown(), 49, 51);
    }

    [Fact]
    public void A_trail_covers_its_last_seconds_and_does_not_streak_from_an_earlier_use()
    {
        var trail = Stage.Add(new TrailRenderer { Seconds = 0.5f });
        Fly(trail, frames: 100);
        // At 0.1 a frame, half a second is 30 frames, or 3 units.
        Assert.Equal(3, LengthShown(), tolerance: 0.05f);

        trail.Active = false;
        trail.Position = Vector3.Zero;
        trail.Active = true;
        Fly(trail, frames: 3);
        // Three frames leave points at 0.1, 0.2 and 0.3, which span 0.2; a point kept from before
        // would stretch this to about 10.
        Assert.Equal(0.2f, LengthShown(), tolerance: 0.01f);

        float LengthShown()
        {
            camera.Gather(queue);
            var across = queue.QuadVertices.ToArray().Select(vertex => vertex.Position.X).ToArray();
            return across.Max() - across.Min();
        }
    }

    [Fact]
    public void Effects_neither_allocate_nor_draw_on_the_games_chance()
    {
        var trail = Stage.Add<TrailRenderer>();
        trail.Object.With(
            new Particles(new ParticleStyle { Rate = 50, Burst = 5, Loops = true }), new MeshRenderer(Crate), new BlobShadow());
        // A first run lets buffers grow to their working size, so that the measured run shows only
        // what each frame costs.
        Fly(trail, frames: 70);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Fly(trail, frames: 70);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Made only after the bytes are compared, since a new app allocates; its first random
        // value matches only if the effects drew none.
        using var untouched = new App();
        Assert.Equal(untouched.Rng.Value, Rng.Value);
    }

    [Fact]
    public void An_icon_frames_its_model_wherever_that_lies()
    {
        new ModelIcon("plank", Mesh.From(plank => plank.At(20, 5, 0).Box(9, 1, 1, Color.White))) { Fill = 0.9f }
            .Gather(queue, aspect: 1);

        var shown = queue.Solid[0].Mesh.Vertices.ToArray().Select(vertex => queue.View.Project(vertex.Position).X).ToArray();
        Assert.Equal(-0.9f, shown.Min(), tolerance: 0.01f);
        Assert.Equal(0.9f, shown.Max(), tolerance: 0.01f);
    }

    void Fly(Visual visual, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            visual.Position += new Vector3(0.1f, 0, 0);
            app.Step();
        }
    }

    int QuadsShown()
    {
        camera.Gather(queue);
        return queue.QuadVertices.Length / VerticesPerQuad;
    }
}
