using Raylib_cs;

namespace Durnax.Desktop.Drawing;

/// <summary>A picture on the graphics card that can be drawn into.</summary>
sealed class RenderTarget : IDisposable
{
    readonly RenderTexture2D target;

    public RenderTarget(Vector2 size)
    {
        Size = Vector2.Max(Vector2.Round(size), Vector2.One);
        target = Raylib.LoadRenderTexture((int)Size.X, (int)Size.Y);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Vector2 Size { get; }

    public Texture2D Texture => target.Texture;

    /// <summary>Sends drawing here, onto a clear picture, until the result is disposed. Targets do not nest.</summary>
    public Scope Begin(Engine.Color background)
    {
        Raylib.BeginTextureMode(target);
        Clear(background);
        return default;
    }

    public static void Clear(Engine.Color background)
    {
        var (red, green, blue, alpha) = background.ToBytes();
        Raylib.ClearBackground(new Raylib_cs.Color(red, green, blue, alpha));
    }

    /// <summary>Replaces all that is being drawn into, of the given size, with this picture.</summary>
    public void CopyOver(Vector2 size)
    {
        Rlgl.DisableColorBlend();
        var bottomUp = new Rectangle(0f, 0f, Size.X, -Size.Y);
        Raylib.DrawTexturePro(Texture, bottomUp, new Rectangle(Vector2.Zero, size), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => Raylib.EndTextureMode();
    }
}
