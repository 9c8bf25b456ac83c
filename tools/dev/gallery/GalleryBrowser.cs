/*
 * Registers each gallery page as a scene and moves between them by key. Open must add the browser
 * before it loads a page, because OnCreate defines the scenes, and must keep its object so that it
 * outlives the page change.
 */
namespace Durnax.Dev.Gallery;

/// <summary>Turns the gallery's pages on Tab, and ends it on Escape.</summary>
public sealed class GalleryBrowser : Behaviour
{
    readonly GalleryPage[] pages = GalleryPage.All();

    public static void Open(App app, string page)
    {
        using var scope = app.Enter();
        var browser = Stage.Add<GalleryBrowser>();
        Stage.Keep(browser.Object);
        Stage.Load(page);
    }

    protected override void OnCreate()
    {
        foreach (var page in pages)
            Stage.Define(page.Name, page.Build);
    }

    protected override void OnFrame()
    {
        // The remainder wraps the last page to the first. A scene that is no page gives -1, and so
        // also leads to the first.
        if (Input.WasPressed(Key.Tab))
            Stage.Load(pages[(Array.FindIndex(pages, page => page.Name == Stage.SceneName) + 1) % pages.Length].Name);
        if (Input.WasPressed(Key.Escape))
            App.Current.RequestQuit();
    }
}
