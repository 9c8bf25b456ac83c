namespace Durnax.Dev.Gallery;

/// <summary>A scene that shows off a part of the engine. Deriving from this adds one to <c>./dev gallery</c>.</summary>
public abstract class GalleryPage(string name)
{
    public string Name => name;

    public static GalleryPage[] All() =>
    [
        .. typeof(GalleryPage).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(GalleryPage)) && !type.IsAbstract)
            .Select(type => (GalleryPage)Activator.CreateInstance(type)!)
            .OrderBy(page => page.Name),
    ];

    /// <summary>Fills the empty stage of the current app.</summary>
    public abstract void Build();
}
