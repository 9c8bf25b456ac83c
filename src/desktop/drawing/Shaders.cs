using System.Runtime.CompilerServices;

namespace Durnax.Desktop.Drawing;

/// <summary>
/// The world's shader sources. All light is worked out at the vertices, which is exact for flat faces under an
/// orthographic camera and leaves a software renderer almost nothing to do for each pixel. Colours come out premultiplied.
/// </summary>
static class Shaders
{
    public const int MostLights = 4;

    // Each program takes its values as two arrays, laid out as FrameValues and MeshValues are.
    const string Frame = """
        #version 330
        uniform vec4 frame[18];
        #define worldToBox mat4(frame[0], frame[1], frame[2], frame[3])
        #define towardsEye frame[4].xyz
        #define towardsKey frame[5].xyz
        #define lightCount int(frame[5].w)
        #define halfway frame[6].xyz
        #define keyLight frame[7].rgb
        #define skyLight frame[8].rgb
        #define groundLight frame[9].rgb
        #define lightPlace(i) frame[10 + i]
        #define lightColor(i) frame[14 + i].rgb
        noperspective out vec4 shade;
        noperspective out vec2 texel;

        """;

    public const string MeshVertex = Frame + """
        uniform vec4 mesh[14];
        #define place mat4(mesh[0], mesh[1], mesh[2], mesh[3])
        #define tint mesh[4]
        #define paint mesh[5].rgb
        #define takesLight mesh[5].a
        #define accent mesh[6].rgb
        #define covers mesh[6].a
        #define coat mesh[7]
        #define emission mesh[8].rgb
        #define rim mesh[9]
        #define tiling mesh[10]
        #define normalAxes mat3(mesh[11].xyz, mesh[12].xyz, mesh[13].xyz)
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 uv;
        layout(location = 3) in vec4 color;
        layout(location = 4) in vec4 finish;

        void main()
        {
            vec4 world = place * vec4(position, 1.0);
            vec3 facing = normalize(normalAxes * normal);

            vec3 base = color.rgb * mix(vec3(1.0), paint, finish.x) * mix(vec3(1.0), accent, finish.y);
            base = mix(base, coat.rgb * (0.7 + 0.2 * (base.r + base.g + base.b)), coat.a) * tint.rgb;

            vec3 light = mix(groundLight, skyLight, facing.y * 0.5 + 0.5) + keyLight * max(dot(facing, towardsKey), 0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPlace(i).xyz - world.xyz;
                float near = max(1.0 - length(toLight) / lightPlace(i).w, 0.0);
                light += lightColor(i) * near * (0.4 + 0.6 * max(dot(facing, normalize(toLight + 1e-4)), 0.0));
            }

            float glint = finish.w * 0.45 * smoothstep(0.92, 1.02, dot(facing, halfway));
            float edge = 1.0 - abs(dot(facing, towardsEye));
            float lit = takesLight * (1.0 - finish.z * (1.0 - coat.a));
            vec3 rgb = mix(base, base * light + keyLight * glint, lit) + emission + rim.rgb * edge * edge;
            float alpha = min(color.a + rim.a * edge * edge, 1.0) * tint.a;

            shade = vec4(rgb * alpha, alpha * covers);
            texel = uv * tiling.xy + tiling.zw;
            gl_Position = worldToBox * world;
        }
        """;

    public const string QuadVertex = Frame + """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;

        void main()
        {
            shade = color;
            texel = uv;
            gl_Position = worldToBox * vec4(position, 1.0);
        }
        """;

    // A frame's still scenery comes from a picture made once, read back where it holds scenery.
    const string Still = """
        #version 330
        uniform vec4 still[15];
        #define scale still[0].xy
        #define shift still[0].zw
        #define depthShift still[1].x
        #define lightCount int(still[1].y)
        #define origin still[2].xyz
        #define across still[3].xyz
        #define upward still[4].xyz
        #define deep still[5].xyz
        #define upwardLight still[6].rgb
        #define lightPlace(i) still[7 + i]
        #define lightColor(i) still[11 + i].rgb

        """;

    const string OverAll = """

        vec2 corner() { return vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0); }

        """;

    // Only the parts of the picture that hold scenery are drawn, given in the picture's own units.
    public const string StillVertex = Still + """
        layout(location = 0) in vec2 spot;
        noperspective out vec2 box;
        noperspective out vec2 texel;

        void main()
        {
            texel = spot;
            box = (spot - shift) / scale;
            gl_Position = vec4(box, 0.0, 1.0);
        }
        """;

    // The picture was made without point lights; each adds to a pixel what it would have added to an upward face.
    public const string StillFragment = Still + """
        uniform usampler2D picture;
        noperspective in vec2 box;
        noperspective in vec2 texel;
        out vec4 pixel;

        void main()
        {
            ivec2 size = textureSize(picture, 0);
            uvec2 kept = texelFetch(picture, clamp(ivec2(texel * vec2(size)), ivec2(0), size - 1), 0).xy;
            float keptDepth = uintBitsToFloat(kept.y);
            if (keptDepth > 1.5)
                discard;

            vec3 color = vec3(kept.x & 255u, (kept.x >> 8) & 255u, kept.x >> 16) / 255.0;
            float depth = keptDepth - depthShift;
            vec3 world = origin + across * box.x + upward * box.y + deep * (depth * 2.0 - 1.0);
            vec3 light = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPlace(i).xyz - world;
                float near = max(1.0 - length(toLight) / lightPlace(i).w, 0.0);
                light += lightColor(i) * near * (0.4 + 0.6 * max(normalize(toLight + 1e-4).y, 0.0));
            }

            gl_FragDepth = depth;
            pixel = vec4(color + color * light / upwardLight, 1.0);
        }
        """;

    public const string PackVertex = "#version 330\n" + OverAll + """
        void main() { gl_Position = vec4(corner(), 0.0, 1.0); }
        """;

    // Colour and depth in two whole numbers, so that a frame reads each pixel once, and reads as little as it can.
    public const string PackFragment = """
        #version 330
        uniform sampler2D picture;
        uniform sampler2D depths;
        out uvec2 both;

        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy);
            vec4 seen = texelFetch(picture, at, 0);
            uvec3 color = uvec3(seen.rgb * 255.0 + 0.5);
            // A depth beyond any that can be drawn marks where the scenery leaves the view open.
            float depth = seen.a < 0.5 ? 2.0 : texelFetch(depths, at, 0).r;
            both = uvec2(color.r | color.g << 8 | color.b << 16, floatBitsToUint(depth));
        }
        """;

    public const string PlainFragment = """
        #version 330
        noperspective in vec4 shade;
        out vec4 pixel;

        void main() { pixel = shade; }
        """;

    public const string TexturedFragment = """
        #version 330
        uniform sampler2D picture;
        noperspective in vec4 shade;
        noperspective in vec2 texel;
        out vec4 pixel;

        void main() { pixel = shade * texture(picture, texel); }
        """;
}

/// <summary>One value for each point light.</summary>
[InlineArray(Shaders.MostLights)]
struct PerLight
{
    Vector4 first;
}
