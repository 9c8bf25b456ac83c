using System.Runtime.InteropServices;
using Durnax.Engine.Drawing;

namespace Durnax.Desktop.Drawing;

/// <summary>What the shaders know of a whole picture.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly struct FrameValues
{
    readonly Matrix4x4 worldToBox;
    readonly Vector4 towardsEye;
    readonly Vector4 towardsKeyAndLightCount;
    readonly Vector4 halfway;
    readonly Color key;
    readonly Color sky;
    readonly Color ground;
    readonly PerLight lightPlaces;
    readonly PerLight lightColors;

    public FrameValues(DrawQueue queue)
        : this(queue, queue.View, queue.Lights)
    {
    }

    /// <summary>The queue's light, seen from another view and with only the given point lights.</summary>
    public FrameValues(DrawQueue queue, in Viewpoint view, ReadOnlySpan<LightDraw> pointLights)
    {
        var lights = pointLights[..Math.Min(pointLights.Length, Shaders.MostLights)];
        worldToBox = view.WorldToBox;
        towardsEye = new Vector4(-view.Forward, 0f);
        towardsKeyAndLightCount = new Vector4(queue.TowardsKey, lights.Length);
        halfway = new Vector4(Vector3.Normalize(queue.TowardsKey - view.Forward), 0f);
        (key, sky, ground) = (queue.Lighting.Key, queue.Lighting.Sky, queue.Lighting.Ground);
        for (var i = 0; i < lights.Length; i++)
        {
            lightPlaces[i] = new Vector4(lights[i].Position, lights[i].Range);
            lightColors[i] = new Vector4(lights[i].Color, 0f);
        }
    }
}

/// <summary>What the shaders know of one mesh.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly struct MeshValues(in MeshDraw draw)
{
    readonly Matrix4x4 place = draw.Place;
    readonly Color tint = draw.Tint * draw.Material.Color;
    readonly Color paintAndTakesLight = draw.Material.Paint.WithAlpha(draw.Material.TakesLight ? 1f : 0f);
    readonly Color accentAndCovers = draw.Material.Accent.WithAlpha(draw.Material.Blend == Blend.Additive ? 0f : 1f);
    readonly Color coat = draw.Material.Coat;
    readonly Color emission = draw.Material.Emission;
    readonly Color rim = draw.Material.Rim;
    readonly Vector2 tiling = draw.Material.Tiling;
    readonly Vector2 textureOffset = draw.TextureOffset;
    readonly NormalAxes normalAxes = new(draw.Place);
}

/// <summary>
/// Turns a mesh's normals as its place turns its faces: each axis divided by its squared length, which undoes a
/// stretch. Worked out once for a mesh rather than at each of its vertices.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
readonly struct NormalAxes(in Matrix4x4 place)
{
    // A flattened axis would otherwise divide by zero.
    const float LeastSquaredScale = 1e-9f;

    readonly Vector4 x = Axis(new Vector3(place.M11, place.M12, place.M13));
    readonly Vector4 y = Axis(new Vector3(place.M21, place.M22, place.M23));
    readonly Vector4 z = Axis(new Vector3(place.M31, place.M32, place.M33));

    static Vector4 Axis(Vector3 axis) => new(axis / MathF.Max(axis.LengthSquared(), LeastSquaredScale), 0f);
}
