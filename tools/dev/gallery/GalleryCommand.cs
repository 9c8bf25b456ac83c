/*
 * Runs the gallery from the command line, in one of two ways that share their setup. Without a
 * shot file a GameLoop runs in a visible window; with one, the window stays hidden, the app is
 * stepped forward and a single frame is captured. Either way the logged errors reach the report at
 * the end.
 */
using System.CommandLine;
using Durnax.Desktop;
using Durnax.Desktop.Drawing;
using Durnax.Desktop.Window;
using Durnax.Dev.Commands;

namespace Durnax.Dev.Gallery;

/// <summary>Shows the gallery in a window, or photographs one of its pages.</summary>
public sealed class GalleryCommand : DevCommand
{
    readonly Option<string> page =
        new("--page") { Description = "The page to open.", DefaultValueFactory = _ => WorldPage.Title };
    readonly Option<string> shot = new("--shot") { Description = "Write a PNG of the page instead of showing it." };
    readonly Option<float> after =
        new("--after") { Description = "Seconds to play before the shot.", DefaultValueFactory = _ => 2f };

    public GalleryCommand() : base("gallery", "Shows what the engine can draw. Tab turns the page, Escape ends it.")
    {
        // All creates an instance of each page, here before any app exists, so a page's
        // constructor must not need one; such work belongs in Build.
        Add(page.AcceptOnlyFromAmong([.. GalleryPage.All().Select(each => each.Name)]));
        Add(shot);
        Add(after);
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        var file = arguments.GetValue(shot);
        using var window = GameWindow.Open(GameWindow.UsualSize, hidden: file is not null);
        using var app = Composition.CreateBare(new AppOptions { LogSink = PrintNews });
        using var frames = new FrameRenderer(app.Assets.Folder);
        GalleryBrowser.Open(app, arguments.GetRequiredValue(page));
        if (file is null)
        {
            new GameLoop(window, frames, app).Run();
        }
        else
        {
            // Effects and movement need time to get going, so the app plays on before the capture.
            app.StepSeconds(arguments.GetValue(after));
            frames.Capture(app, file);
        }

        report.TakeErrors(app.Log);
    }

    static void PrintNews(LogEntry entry)
    {
        // Errors are left out because Run hands them to the report, and they would otherwise be
        // told twice.
        if (entry.Severity != Severity.Error)
            Console.WriteLine(entry);
    }
}
