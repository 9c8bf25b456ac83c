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
    readonly Color key;
    readonly Color sky;
    readonly Color ground;
    readonly PerLight lightPlaces;
    readonly PerLight lightColors;

    public FrameValues(DrawQueue queue)
    {
        var lights = queue.Lights[..Math.Min(queue.Lights.Length, Shaders.MostLights)];
        worldToBox = queue.View.WorldToBox;
        towardsEye = new Vector4(-queue.View.Forward, 0f);
        towardsKeyAndLightCount = new Vector4(queue.TowardsKey, lights.Length);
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
}
