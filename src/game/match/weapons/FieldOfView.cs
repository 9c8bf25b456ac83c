using System.Runtime.InteropServices;

namespace Durnax.Game.Match.Weapons;

/// <summary>The player's aim indicator: a fan on the ground that walls cut short, or a thrower's arch to the target.</summary>
/// <remarks>
/// Its rays cost more than the rest of the tank, so the shape is worked out only for a frame that is shown, or when
/// asked for. It sits before its renderer on the object, so it is reshaped before that renderer queues the mesh.
/// </remarks>
public sealed class FieldOfView(Player player) : Visual
{
    /// <summary>The most degrees between two rays of the fan.</summary>
    const float smoothAngle = 5;

    /// <summary>The halvings that find a wall's edge between two rays.</summary>
    const int smoothStep = 10;

    const float m_topWidth = 0.4f;
    const float m_bottomWidth = 0.5f;
    const int m_resolution = 20;
    const float m_curveIntensity = 7.97f;

    static readonly Vector2 Apex = new(0, 0.5f);

    static readonly LayerMask m_mask = new(TagLayerManager.Blocking.Bits & ~TagLayerManager.Tanks.Bits);

    public readonly MeshRenderer meshFilter = new(new Mesh(), AimArt.Fan) { Order = DrawOrder.GroundMarks };

    // The fan of the tank's own gun.
    public float m_angle { get; init; } = 45;
    public float m_range { get; init; } = 6;

    readonly List<Vector3> points = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];
    bool isStale = true;

    /// <summary>The outline may be asked for between frames, when no app is current.</summary>
    App app = null!;

    /// <summary>The corners of what is shown, in this object's space.</summary>
    public IReadOnlyList<Vector3> Outline
    {
        get
        {
            Reshape();
            return points;
        }
    }

    public override void Draw(DrawQueue queue) => Reshape();

    protected override void Build()
    {
        app = App.Current;
        Object.Add(meshFilter);
    }

    // Aim, skills and walls change from frame to frame.
    protected override void OnLateFrame() => isStale = true;

    void Reshape()
    {
        if (!isStale)
            return;

        isStale = false;
        using var scope = app.Enter();
        points.Clear();
        uvs.Clear();
        triangles.Clear();
        var (angle, range) = Cone();
        if (!player.isActiveSkill && player.shootnormaltype is { isThrownStyle: true, targetThrow_Obj: { } target })
            BuildCurveFOV(Object.ToLocal(target.Position));
        else if (angle > 0 && range > 0)
            MakingField(angle, range);

        DrawFieldOfViewMesh();
    }

    void DrawFieldOfViewMesh() => meshFilter.Mesh!.Set(
        CollectionsMarshal.AsSpan(points), CollectionsMarshal.AsSpan(triangles), CollectionsMarshal.AsSpan(uvs));

    (float Angle, float Range) Cone()
    {
        var config = ConfigGame.Current;
        return (player.isActiveSkill ? player.skillType : SkillIds.Shield) switch
        {
            SkillIds.Grapeshot => (config.skill1Angle, config.skill1Range),
            SkillIds.SuperRocket => (config.skill3Angle, config.skill3Range),
            SkillIds.Lazer => (config.skill8Angle, config.skill8Range),
            SkillIds.FlameThrower => (config.skill9Angle, config.skill9Range),
            _ => (m_angle, m_range),
        };
    }

    void BuildCurveFOV(Vector3 target)
    {
        var side = Vector3.Cross(target, Vector3.Up).Normalized;
        for (var i = 0; i <= m_resolution; i++)
        {
            var share = (float)i / m_resolution;
            var middle = (target * share) with { Y = (1 - share) * share * m_curveIntensity };
            var half = side * Maths.Lerp(m_topWidth, m_bottomWidth, share) / 2;
            AddCorner(middle + half, share, across: 1);
            AddCorner(middle - half, share, across: 0);
            if (i > 0)
                triangles.AddRange(2 * i - 2, 2 * i, 2 * i - 1, 2 * i - 1, 2 * i, 2 * i + 1);
        }
    }

    void MakingField(float angle, float range)
    {
        AddCorner(Vector3.Zero, 0, Apex.Y);
        var steps = Maths.CeilToInt(angle / smoothAngle);
        Ray? last = null;
        for (var i = 0; i <= steps; i++)
        {
            var ray = GetHitPoint((float)i / steps, angle, range);
            if (last is { } before && before.Obstacle != ray.Obstacle)
                AddEdge(before, ray, angle, range);

            AddRay(ray);
            last = ray;
        }
    }

    /// <summary>Closes in on the edge between two rays from both sides, so that the fan does not jitter along it.</summary>
    void AddEdge(Ray before, Ray after, float angle, float range)
    {
        for (var i = 0; i < smoothStep; i++)
        {
            var middle = GetHitPoint((before.Across + after.Across) / 2, angle, range);
            if (middle.Obstacle == before.Obstacle)
                before = middle;
            else
                after = middle;
        }

        AddRay(before);
        AddRay(after);
    }

    Ray GetHitPoint(float across, float angle, float range)
    {
        var direction = Vector3.FromYaw((across - 0.5f) * angle);
        var met = Cast.Ray(Position, Rotation * direction, out var hit, range, m_mask);
        var length = met ? hit.Distance : range;
        return new Ray(across, direction * length, length / range, met ? hit.Collider : null);
    }

    void AddRay(Ray ray)
    {
        AddCorner(ray.End, ray.Along, ray.Across);
        if (points.Count > 2)
            triangles.AddRange(0, points.Count - 2, points.Count - 1);
    }

    void AddCorner(Vector3 point, float along, float across)
    {
        points.Add(point);
        uvs.Add(Vector2.Lerp(Apex, new Vector2(1, across), along));
    }

    /// <summary>One ray of the fan; across and along are shares of its opening and of its range.</summary>
    readonly record struct Ray(float Across, Vector3 End, float Along, Collider? Obstacle);
}
