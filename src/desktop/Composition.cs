using Durnax.Desktop.Text;
using Durnax.Engine.Text;
using Durnax.Game.Scenes;
using Durnax.Services.Links;

namespace Durnax.Desktop;

/// <summary>Puts the game together. Main, the developer tool and the journeys all start here; it needs no window.</summary>
public static class Composition
{
    /// <summary>The whole game, about to show its first scene. The server stays the caller's, and may serve several.</summary>
    public static App Create(AppOptions options, IGameServer server)
    {
        var app = CreateBare(options);
        using var scope = app.Enter();
        server.Connect(app);
        GameStartup.Run();
        return app;
    }

    /// <summary>The engine with real text measuring and the game's tanks to draw, but no services and an empty stage.</summary>
    public static App CreateBare(AppOptions options)
    {
        var app = new App(options);
        app.Get<Typesetter>().Shaper = FontSet.Shared;
        GameStartup.Equip(app);
        return app;
    }
}
