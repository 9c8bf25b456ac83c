/*
 * Checks PictureLibrary on the game's real pictures: loading, borrowing between pictures, bad
 * names, reading ahead and framing a screenshot. Rasterise returns four bytes a pixel, which the
 * tests inspect directly. Missing gathers the names that were asked for and not found, so its
 * checks must come after the calls that fill it. Each test has a library of its own, and so starts
 * with nothing missing.
 */
using Durnax.Desktop.Pictures;
using SkiaSharp;

namespace Durnax.Tests.Desktop.Pictures;

public sealed class PictureLibraryTests : IDisposable
{
    const int Side = 32;

    readonly PictureLibrary pictures = new(Path.Combine(AssetStore.LocateFolder(), "pictures"));

    public void Dispose() => pictures.Dispose();

    [Fact]
    public void Every_picture_loads_and_shows_something()
    {
        var names = pictures.Names.ToList();
        // ToList makes the drawing happen here; left lazy, it would run only after Missing had
        // been checked.
        var blank = names.Where(name => pictures.Rasterise(name, Side, Side).All(channel => channel == 0)).ToList();

        // Guards against an empty list of names, with which the other two checks would pass
        // unnoticed.
        Assert.Contains("skills/9", names);
        Assert.Empty(pictures.Missing);
        Assert.Empty(blank);
    }

    [Fact]
    public void A_picture_borrows_other_pictures_with_their_paints()
    {
        // The pile draws nothing golden of its own.
        var pixels = pictures.Rasterise("coins-1", Side, Side).Chunk(4);

        // Looks for one opaque golden pixel: much red and green, little blue, full alpha.
        Assert.Contains(pixels, pixel => pixel is [> 230, > 170, < 80, 255]);
    }

    [Theory]
    [InlineData("no-such-picture")]
    [InlineData("nowhere/coin")]
    [InlineData("../pictures/coin")]
    public void A_bad_name_is_reported_and_throws_nothing(string name)
    {
        Assert.Null(pictures.SizeOf(name));
        Assert.Equal([name], pictures.Missing.Keys);
    }

    [Fact]
    public async Task Reading_ahead_beside_a_frame_gives_it_the_same_pictures_and_reports_only_what_it_asks_for()
    {
        using var stop = new CancellationTokenSource();
        // Runs beside the Rasterise below, so both may want the same picture at the same time.
        var ahead = Task.Run(() => pictures.ReadAhead(["no-such-picture", "coin"], stop.Token));
        var drawnMeanwhile = pictures.Rasterise("coin", Side, Side);
        await ahead;

        // A picture that no screen shows is no fault of the screens.
        Assert.Empty(pictures.Missing);
        Assert.Equal(drawnMeanwhile, pictures.Rasterise("coin", Side, Side));
        Assert.Null(pictures.SizeOf("no-such-picture"));
        // SizeOf asked for the name itself, so now it is reported, though reading ahead had
        // already failed to find it.
        Assert.Equal(["no-such-picture"], pictures.Missing.Keys);
    }

    /// <summary>A wide window fills the lower half; a squarer one keeps its shape in its middle, with the frame beside it.</summary>
    [Theory]
    [InlineData(64, 36, 20, true)]
    [InlineData(48, 36, 100, false)]
    public void A_framed_screenshot_keeps_its_shape_in_the_lower_half_of_its_frame(int width, int height, int nearEdge, bool isCovered)
    {
        using var red = new SKBitmap(width, height);
        red.Erase(SKColors.Red);
        using var shot = red.Encode(SKEncodedImageFormat.Png, 100);

        using var framed = SKBitmap.Decode(pictures.Framed("share-frames/frame-1", shot.ToArray()));

        Assert.Equal((1280, 1440), (framed.Width, framed.Height));
        Assert.Equal(SKColors.Red, framed.GetPixel(640, 1080));
        Assert.NotEqual(SKColors.Red, framed.GetPixel(640, 360));
        // The lower half is 1280 by 720. A shot of 64 by 36 has that shape and reaches x = 20; one
        // of 48 by 36 becomes 960 wide at full height, leaving 160 pixels on each side, so x = 100
        // shows the frame.
        Assert.Equal(isCovered, framed.GetPixel(nearEdge, 1080) == SKColors.Red);
    }
}
