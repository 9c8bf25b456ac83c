using Durnax.Desktop.Pictures;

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
        var blank = names.Where(name => pictures.Rasterise(name, Side, Side).All(channel => channel == 0)).ToList();

        Assert.Contains("skills/9", names);
        Assert.Empty(pictures.Missing);
        Assert.Empty(blank);
    }

    [Fact]
    public void A_picture_borrows_other_pictures_with_their_paints()
    {
        // The pile draws nothing golden of its own.
        var pixels = pictures.Rasterise("coins-1", Side, Side).Chunk(4);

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
}
