namespace Durnax.Engine.Physics;

sealed partial class PhysicsWorld
{
    /// <summary>A swept body stops this far inside what it meets, so that the contact still holds when it is checked.</summary>
    const float Bite = 0.001f;

    /// <summary>Leaving one wall of a corner can mean entering the other.</summary>
    const int PushOutPasses = 3;

    readonly List<Body> stepping = [];
    readonly List<Hit> ahead = [];

    /// <summary>Moves the bodies, parts the solids and reports contacts. Runs every frame, so that flight looks smooth.</summary>
    void Step()
    {
        // Contact hooks switch bodies on and off, so walk a copy.
        stepping.Clear();
        stepping.AddRange(Bodies);
        foreach (var body in stepping)
        {
            if (body.IsRunning && !body.IsKinematic)
                Move(body, body.Advance(Time.Delta));
        }

        foreach (var body in Bodies)
        {
            if (!body.IsKinematic)
                PushOut(body);
        }

        UpdateContacts();
    }

    /// <summary>Takes a body along its way, pausing at each thing that it enters so that hooks see the point of impact.</summary>
    void Move(Body body, Vector3 way)
    {
        if (way == Vector3.Zero)
            return;

        var start = body.Position;
        var length = way.XZ.Length();
        if (body.Colliders.Count > 0 && length > Bite)
        {
            var collider = body.Colliders[0];
            var velocity = body.Velocity;
            FindAhead(collider, way.XZ / length, length);
            foreach (var hit in ahead)
            {
                if (hit.Collider.Ticket == Collider.NotInWorld)
                    continue;

                body.Position = start + way * MathF.Min((hit.Distance + Bite) / length, 1f);
                if (!collider.IsTrigger && !hit.Collider.IsTrigger)
                {
                    body.Velocity -= hit.Normal * Vector3.Dot(velocity, hit.Normal);
                    return;
                }

                var impact = body.Position;
                Enter(new Contact(collider, hit.Collider));
                if (!body.IsRunning || body.Velocity != velocity || body.Position != impact)
                    return;
            }
        }

        body.Position = start + way;
    }

    void FindAhead(Collider mover, Vector2 heading, float length)
    {
        RefreshStale();
        ahead.Clear();
        var (centre, radius) = (mover.Footprint.Centre, mover.Footprint.Radius);
        foreach (var other in Along(centre, heading * length, radius))
        {
            if (!mover.CanTouch(other))
                continue;

            var distance = 0f;
            var solids = !mover.IsTrigger && !other.IsTrigger;
            var meets = other.Footprint.DistanceTo(centre, out var normal) < radius
                ? !solids || Vector2.Dot(heading, normal) < -Bite
                : other.Footprint.Cast(centre, heading, radius, out distance, out normal) && distance <= length;
            if (meets && (solids || !contacts.ContainsKey(new Contact(mover, other).Key)))
                InsertByDistance(ahead, new Hit(other, default, normal.OnGround(), distance));
        }
    }

    void PushOut(Body body)
    {
        foreach (var collider in body.Colliders)
        {
            if (collider.IsTrigger)
                continue;

            for (var pass = 0; pass < PushOutPasses; pass++)
            {
                if (!PushOutOnce(body, collider))
                    break;
            }
        }
    }

    bool PushOutOnce(Body body, Collider collider)
    {
        RefreshStale();
        var moved = false;
        foreach (var other in Near(collider.Footprint.Min, collider.Footprint.Max))
        {
            if (other.IsTrigger || !collider.CanTouch(other) || !collider.Footprint.Overlaps(other.Footprint, out var escape))
                continue;

            if (other.Body is { IsKinematic: false } rival)
            {
                if (body.IsSqueezing || rival.IsSqueezing)
                    continue;

                escape /= 2f;
                rival.Position -= escape.OnGround();
            }

            body.Position += escape.OnGround();
            RefreshStale();
            moved = true;
        }

        return moved;
    }
}
