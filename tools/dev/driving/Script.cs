/*
 * Plays a text script on one player. Run reads lines until the input ends and passes each one to
 * Play, except blank lines and those starting with #. Play takes the first word as the verb, turns
 * the rest into targets, keys or numbers through the small helpers, and calls the driver. Whatever
 * cannot be read throws a DriverException, which ends Run at that line. A key pressed by "down"
 * stays held across the following lines until an "up" names it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Durnax.Dev.Driving;

/// <summary>Plays lines of text on a driver.</summary>
public sealed partial class Script(Driver player, TextWriter output, Action<string> takeShot)
{
    public const string Help = """
        One command a line on standard input. A TARGET is a visible label, an object's name, or X,Y in pixels from the top left.
          click TARGET            point TARGET         drag TARGET -> TARGET   scroll NOTCHES
          type TEXT               key KEY              hold KEY[+KEY] SECONDS  down KEY, up KEY
          wait SECONDS            until TEXT [SECONDSs]                        restart
          screen                  shot FILE            battle MODE ARENA (from the menu; modes 0-3 and 20-22)
        """;

    const float LongPatience = 60;

    public void Run(TextReader lines)
    {
        while (lines.ReadLine()?.Trim() is { } line)
        {
            if (line.Length > 0 && !line.StartsWith('#'))
                Play(line);
        }
    }

    static float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new DriverException($"'{text}' is no number.");

    /// <summary>
    /// A lone digit is rewritten first, so "5" becomes "Digit5"; otherwise Enum.TryParse would take
    /// it as the number behind some key. IsDefined then turns away numbers that parse but belong to
    /// no key.
    /// </summary>
    static Key KeyNamed(string name) =>
        Enum.TryParse<Key>(name is [>= '0' and <= '9'] ? $"Digit{name}" : name, ignoreCase: true, out var key)
            && Enum.IsDefined(key)
            ? key
            : throw new DriverException($"There is no key '{name}'. Keys: {string.Join(' ', Enum.GetNames<Key>())}");

    [GeneratedRegex(@"^(\d+),(\d+)$")]
    private static partial Regex PixelPattern { get; }

    /// <summary>
    /// The closing "s" marks a time limit: "Wave 3 10s" waits up to 10 seconds for "Wave 3", while
    /// "Wave 3" alone is all text.
    /// </summary>
    [GeneratedRegex(@"^(.+) (\d+)s$")]
    private static partial Regex TimeLimitPattern { get; }

    void Play(string line)
    {
        var verb = line.Split(' ')[0];
        var rest = line[verb.Length..].Trim();
        switch (verb)
        {
            case "click":
                player.Click(Target(rest));
                break;
            case "point":
                player.Point(Target(rest));
                break;
            // A guarded case whose arguments don't fit, here anything but exactly one arrow, falls
            // through to the default and is reported with the help text.
            case "drag" when rest.Split("->", StringSplitOptions.TrimEntries) is [var from, var to]:
                player.Drag(Target(from), Target(to));
                break;
            case "scroll":
                player.Scroll(Number(rest));
                break;
            case "type":
                player.Type(rest);
                break;
            case "key":
                player.Press(KeyNamed(rest));
                break;
            case "down":
                player.Down(KeyNamed(rest));
                break;
            case "up":
                player.Up(KeyNamed(rest));
                break;
            case "hold" when rest.Split(' ') is [var keys, var seconds]:
                Hold([.. keys.Split('+').Select(KeyNamed)], Number(seconds));
                break;
            case "wait":
                player.Wait(Number(rest));
                break;
            // Must stand before the plain "until", which would take the limit as part of the text.
            case "until" when TimeLimitPattern.Match(rest) is { Success: true } limited:
                player.Until(limited.Groups[1].Value, Number(limited.Groups[2].Value));
                break;
            case "until":
                player.Until(rest, LongPatience);
                break;
            case "battle" when rest.Split(' ') is [var mode, var arena]:
                player.StartBattle((Durnax.Game.Session.RoomMode)Number(mode), (int)Number(arena));
                break;
            case "restart":
                player.Restart();
                break;
            case "screen":
                output.WriteLine(player.Screen);
                break;
            case "shot" when rest.Length > 0:
                takeShot(rest);
                break;
            default:
                throw new DriverException($"Cannot read '{line}'.\n{Help}");
        }
    }

    void Hold(List<Key> keys, float seconds)
    {
        // All keys go down before the wait, so that W+D steers diagonally.
        keys.ForEach(key => player.Down(key));
        player.Wait(seconds);
        keys.ForEach(key => player.Up(key));
    }

    /// <summary>
    /// Scripts count Y from the top, the driver from the bottom: on a screen 720 high, "100,20"
    /// becomes (100, 700). Anything else, even "100, 20" with a space, is looked up as a label or
    /// name.
    /// </summary>
    Vector2 Target(string target) => PixelPattern.Match(target) is { Success: true } pixel
        ? new Vector2(Number(pixel.Groups[1].Value), player.App.Device.ScreenSize.Y - Number(pixel.Groups[2].Value))
        : player.Locate(target);
}
