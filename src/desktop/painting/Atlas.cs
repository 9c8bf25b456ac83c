using Durnax.Desktop.Pictures;
using Raylib_cs;
using SkiaSharp;

namespace Durnax.Desktop.Painting;

/// <summary>A rectangle of a texture, in texture coordinates.</summary>
public readonly record struct Patch(uint Texture, Vector2 From, Vector2 To)
{
    public Vector2 At(Vector2 share) => From + (To - From) * share;

    public Patch Part(Vector2 from, Vector2 to) => new(Texture, At(from), At(to));
}

/// <summary>A few large textures that hold every glyph, corner and picture, so that a frame takes few draw calls.</summary>
sealed class Atlas : IDisposable
{
    public const int LargestPatch = PageSize - 2 * Gutter;

    const int PageSize = 2048;
    const int PagesKept = 4;
    const int ShelfStep = 8;

    // Clear pixels round each patch keep its neighbours out of the filtering.
    const int Gutter = 1;

    sealed class Shelf(Texture2D page, int top, int height)
    {
        public readonly Texture2D Page = page;
        public readonly int Top = top;
        public readonly int Height = height;
        public int Used;
    }

    readonly List<Texture2D> pages = [];
    readonly List<Shelf> shelves = [];
    int pagesAllowed = PagesKept;
    bool isRefilling;

    public Patch Add(int width, int height, Action<SKCanvas> draw)
    {
        var (slotWidth, slotHeight) = (width + 2 * Gutter, height + 2 * Gutter);
        var pixels = Raster.Draw(slotWidth, slotHeight, canvas =>
        {
            canvas.Translate(Gutter, Gutter);
            canvas.ClipRect(new SKRect(0, 0, width, height));
            draw(canvas);
        });

        var shelf = ShelfFor(slotWidth, slotHeight);
        Raylib.UpdateTextureRec(shelf.Page, new Rectangle(shelf.Used, shelf.Top, slotWidth, slotHeight), pixels);
        var corner = new Vector2(shelf.Used + Gutter, shelf.Top + Gutter);
        shelf.Used += slotWidth;
        return new Patch(shelf.Page.Id, corner / PageSize, (corner + new Vector2(width, height)) / PageSize);
    }

    /// <summary>Called between frames. Once the atlas has grown too large it starts afresh, and all patches are void.</summary>
    public bool Recycle()
    {
        // What one frame needs must always fit, or every frame would start afresh.
        if (isRefilling)
            pagesAllowed = Math.Max(PagesKept, pages.Count + 2);

        isRefilling = pages.Count > pagesAllowed;
        if (isRefilling)
            Dispose();
        return isRefilling;
    }

    public void Dispose()
    {
        pages.ForEach(Raylib.UnloadTexture);
        pages.Clear();
        shelves.Clear();
    }

    Shelf ShelfFor(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var shelf = shelves.Find(shelf =>
            shelf.Height >= height && shelf.Height <= height * 1.5f && shelf.Used + width <= PageSize);
        if (shelf != null)
            return shelf;

        var page = pages.Find(page => UsedHeight(page) + height <= PageSize);
        if (page.Id == 0)
            page = AddPage();
        shelves.Add(new Shelf(page, UsedHeight(page), height));
        return shelves[^1];
    }

    int UsedHeight(Texture2D page) => shelves.Where(shelf => shelf.Page.Id == page.Id).Sum(shelf => shelf.Height);

    /// <remarks>
    /// The page is not cleared: each patch is written whole with its gutter, and nothing else of a page is ever sampled.
    /// Sending sixteen megabytes of nothing cost the first frame a fifth of a second in software.
    /// </remarks>
    unsafe Texture2D AddPage()
    {
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        var id = Rlgl.LoadTexture(null, PageSize, PageSize, Format, 1);
        var page = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = Format };
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        pages.Add(page);
        return page;
    }
}
