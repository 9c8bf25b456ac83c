using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Durnax.Desktop.Pictures;

/// <summary>
/// The SVG pictures of a folder, by name. Each is read when it is first asked for, or before on another thread by
/// <see cref="ReadAhead"/>.
/// </summary>
/// <remarks>An id that a picture uses without defining it comes from palette.svg, or else is the picture of that name.</remarks>
public sealed partial class PictureLibrary : IDisposable
{
    const string PaletteName = "palette";
    const string Extension = ".svg";

    readonly string folder;
    readonly ConcurrentDictionary<string, Lazy<(SKSvg? Svg, string? Error)>> pictures = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, string> missing = new(StringComparer.Ordinal);
    readonly Lazy<XElement> palette;

    public PictureLibrary(string folder)
    {
        this.folder = folder;
        palette = new Lazy<XElement>(() => Read(PaletteName));
    }

    /// <summary>The names that were asked for and could not be shown, each with the reason; for the drawing thread.</summary>
    public IReadOnlyDictionary<string, string> Missing => missing;

    public IEnumerable<string> Names => Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file)[..^Extension.Length].Replace('\\', '/'))
        .Where(name => name != PaletteName)
        .Order(StringComparer.Ordinal);

    [GeneratedRegex(@"^[\w-]+(/[\w-]+)*\z")]
    private static partial Regex ValidName { get; }

    [GeneratedRegex(@"^url\(#(?<id>[\w-]+)\)$|^#(?<id>[\w-]+)$")]
    private static partial Regex Reference { get; }

    /// <summary>The size of a picture in its own units; none if it is missing.</summary>
    public Vector2? SizeOf(string name) =>
        Find(name) is { CullRect: var bounds } ? new Vector2(bounds.Width, bounds.Height) : null;

    /// <summary>The picture at so many pixels, as rows of premultiplied RGBA from the top; clear if missing.</summary>
    public byte[] Rasterise(string name, int width, int height) =>
        Raster.Draw(width, height, canvas => Draw(name, canvas, new SKRect(0, 0, width, height)));

    /// <summary>The picture at so many pixels, as a PNG, with whatever <paramref name="over"/> draws on it; clear if missing.</summary>
    public byte[] Png(string name, int width, int height, Action<SKCanvas>? over = null)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            Draw(name, canvas, new SKRect(0, 0, width, height));
            over?.Invoke(canvas);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>The picture at its own size with a screenshot over its lower half, the shot scaled to fit, as a PNG.</summary>
    public byte[] Framed(string name, byte[] screenshotPng)
    {
        var size = SizeOf(name) ?? throw new ArgumentException($"There is no picture '{name}'.", nameof(name));
        var (width, height) = ((int)size.X, (int)size.Y);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            Draw(name, canvas, new SKRect(0, 0, width, height));
            using var shot = SKImage.FromEncodedData(screenshotPng)
                ?? throw new ArgumentException("The screenshot could not be read.", nameof(screenshotPng));
            // A window of another shape than the frame's lower half keeps its own, in the middle of that half.
            var lower = new SKRect(0, height - height / 2, width, height);
            var scale = Math.Min(lower.Width / shot.Width, lower.Height / shot.Height);
            var fitted = SKRect.Create(
                lower.MidX - shot.Width * scale / 2, lower.MidY - shot.Height * scale / 2, shot.Width * scale, shot.Height * scale);
            canvas.DrawImage(shot, fitted, new SKSamplingOptions(SKFilterMode.Nearest));
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Draw(string name, SKCanvas canvas, SKRect area)
    {
        if (Find(name) is not { } picture)
            return;

        var placing = SKMatrix.CreateScaleTranslation(
            area.Width / picture.CullRect.Width, area.Height / picture.CullRect.Height, area.Left, area.Top);
        canvas.DrawPicture(picture, in placing);
    }

    /// <summary>Reads the pictures of these names that are not read yet, on the calling thread, until told to stop.</summary>
    public void ReadAhead(IEnumerable<string> names, CancellationToken stop)
    {
        foreach (var name in names)
        {
            if (stop.IsCancellationRequested)
                return;

            _ = Entry(name).Value;
        }
    }

    /// <summary>Call it only once no thread reads ahead any more.</summary>
    public void Dispose()
    {
        foreach (var entry in pictures.Values)
        {
            if (entry.IsValueCreated)
                entry.Value.Svg?.Dispose();
        }

        pictures.Clear();
    }

    SKPicture? Find(string name)
    {
        var (svg, error) = Entry(name).Value;
        if (error is not null)
            missing.TryAdd(name, error);
        return svg?.Picture;
    }

    // The thread that reads ahead may be starved by the machine: a frame that asks meanwhile reads it too rather than wait.
    Lazy<(SKSvg? Svg, string? Error)> Entry(string name) =>
        pictures.GetOrAdd(name, key => new(() => Load(key), LazyThreadSafetyMode.PublicationOnly));

    (SKSvg?, string?) Load(string name)
    {
        try
        {
            var document = Read(name);
            Complete(document);
            var svg = new SKSvg();
            svg.FromSvg(document.ToString(SaveOptions.DisableFormatting));
            return (svg, null);
        }
        catch (Exception error) when (error is IOException or XmlException)
        {
            return (null, error.Message);
        }
    }

    // Names may come from other players' records, so they must not lead out of the folder.
    XElement Read(string name) => ValidName.IsMatch(name)
        ? XElement.Parse(File.ReadAllText(Path.Combine(folder, name + Extension)))
        : throw new FileNotFoundException($"'{name}' is not the name of a picture.");

    void Complete(XElement document)
    {
        var borrowed = new XElement(document.Name.Namespace + "defs");
        document.AddFirst(borrowed);
        while (References(document).FirstOrDefault(id => Defined(document, id) == null) is { } id)
        {
            borrowed.Add(Defined(palette.Value, id) ?? AsGroup(id));
        }
    }

    XElement AsGroup(string name)
    {
        var picture = Read(name);
        var inherited = picture.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration && attribute.Name != "viewBox");
        return new XElement(picture.Name.Namespace + "g", new XAttribute("id", name), inherited, picture.Elements());
    }

    static XElement? Defined(XElement document, string id) =>
        document.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == id);

    static IEnumerable<string> References(XElement document) => document.DescendantsAndSelf().Attributes()
        .Where(attribute => attribute.Name.LocalName == "href" || attribute.Value.StartsWith("url(", StringComparison.Ordinal))
        .Select(attribute => Reference.Match(attribute.Value))
        .Where(match => match.Success)
        .Select(match => match.Groups["id"].Value);
}
