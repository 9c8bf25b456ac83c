/*
 * Works out each live particle afresh from its recorded birth and its age, so no particle carries
 * state between frames. Draw walks the ring of births, and DrawOne turns each particle into a quad
 * or a mesh along the path that Flight computes. DrawOne, Flight and Direction take their chances
 * in turn from one Scatter, seeded by birth and index, so reordering those draws changes how
 * particles look.
 */
namespace Durnax.Engine.Drawing;

public sealed partial class Particles
{
    public override void Draw(DrawQueue queue)
    {
        if (!IsPlaying)
            return;

        var here = Object.Matrix;
        queue.BeginQuads(Style.Texture, Style.Blend, here.Translation, Order);
        // Runs from the oldest birth still held to the newest. With 10 slots and 13 births, i goes
        // from 3 to 12, reading slots 3 to 9, then 0 to 2.
        for (var i = Math.Max(0, born - births.Length); i < born; i++)
        {
            ref readonly var birth = ref births[i % births.Length];
            var age = Time.Now - birth.Time;
            for (var n = 0; n < birth.Count && age < Style.Life.High; n++)
            {
                // Streamed births hold one particle each, so the birth number must join the parity
                // or none would be dropped. It counts total births, not slots, so the choice holds
                // from frame to frame.
                var thinnedOut = queue.Quality == Quality.Low && (Style.Rate > 0f ? i + n : n) % 2 == 1;
                if (!thinnedOut)
                    DrawOne(queue, Style.Follows ? here : birth.Place, age, new Scatter(birth.Seed + n));
            }
        }
    }

    void DrawOne(DrawQueue queue, in Matrix4x4 place, float age, Scatter scatter)
    {
        var lived = age / Style.Life.Pick(ref scatter);
        if (lived >= 1f)
            return;

        var scale = place.X.Length();
        var (position, velocity) = Flight(place, scale, age, ref scatter);
        // Growth eases out: at half of its life a particle has made 0.5 * 1.5 = 0.75 of its change
        // in size.
        var size = Style.Size.Pick(ref scatter) * scale * float.Lerp(1f, Style.Growth, lived * (2f - lived));
        var angle = Style.Spin == default ? 0f : (scatter.Next() * 360f + Style.Spin.Pick(ref scatter) * age) * Maths.ToRadians;
        var color = Style.Colors.At(lived) * Tint;
        if (Style.Mesh is { } mesh)
        {
            var tumbled = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromAxisAngle(scatter.InCone(180f), angle);
            queue.Add(new MeshDraw(mesh, Material.Lit, tumbled with { Translation = position }, color, Order: Order));
            return;
        }

        var (right, up) = Style.Flat ? (Vector3.UnitX, Vector3.UnitZ) : (queue.View.Right, queue.View.Up);
        // Any streak replaces the spin angle with the direction of travel as seen on the quad's
        // plane.
        var streak = new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up)) * Style.Stretch;
        if (streak != Vector2.Zero)
            angle = MathF.Atan2(streak.Y, streak.X);

        // Coming nearer does not move it in an orthographic picture, and keeps the ground from cutting it off.
        if (!Style.Flat)
            position -= queue.View.Forward * size / 2f;

        var (sin, cos) = MathF.SinCos(angle);
        var length = size + streak.Length();
        queue.Quad(position, (right * cos + up * sin) * length / 2f, (up * cos - right * sin) * size / 2f, color);
    }

    (Vector3 Position, Vector3 Velocity) Flight(in Matrix4x4 place, float scale, float age, ref Scatter scatter)
    {
        var direction = Direction(ref scatter);
        var inArea = (new Vector3(scatter.Next(), scatter.Next(), scatter.Next()) - new Vector3(0.5f)) * Style.Area;
        var start = Vector3.Transform(inArea + direction * Style.Radius.Pick(ref scatter), place);
        var launch = Vector3.TransformNormal(direction, place) * Style.Speed.Pick(ref scatter);
        var speedLeft = MathF.Exp(-Style.Drag * age);
        // Distance per unit of launch speed under exponential drag; without drag it is simply the
        // age, which avoids dividing by zero.
        var coasted = Style.Drag > 0f ? (1f - speedLeft) / Style.Drag : age;
        // This is a velocity, so the position below adds half of it times age. Drag does not slow
        // it.
        var fall = -Vector3.UnitY * Style.Gravity * scale * age;
        return (start + launch * coasted + fall * age / 2f, launch * speedLeft + fall);
    }

    Vector3 Direction(ref Scatter scatter)
    {
        var ahead = scatter.InCone(Style.Launch == Launch.AllWays ? 180f : Style.Cone);
        var level = Polygon.OnCircle(scatter.Next());
        // InCone opens around +z, so swapping Y and Z points the cone up.
        return Style.Launch switch
        {
            Launch.Upward => new Vector3(ahead.X, ahead.Z, ahead.Y),
            Launch.Level => new Vector3(level.X, 0f, level.Y),
            _ => ahead,
        };
    }
}
