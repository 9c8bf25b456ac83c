using System.Globalization;
using System.Text;
using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Social;

/// <summary>What a chat line may be, on every channel: the region's, a friend's, a guild's and a party's.</summary>
/// <remarks>
/// A line is cut to one length and cleaned of what would act on the others' screens (control characters, the
/// characters that turn the direction of text, and the angle brackets of markup, which only a chat administrator's
/// region lines keep); the banned words are looked for in the whole of what is left, as the others would read it: a joiner that a script or an emoji needs stays in the line, but hides no word. A
/// player speaks once in a wait, whatever the channel and however often they connect again.
/// </remarks>
public sealed class ChatRule : Feature
{
    public const int MaxLineLength = 500;

    /// <summary>The game's send button waits 2 s after any line; a little less here, since two lines may travel unevenly.</summary>
    public const long Wait = 2 * Duration.Second - Duration.Second / 4;

    /// <summary>Past this many speakers, those whose wait is over are forgotten.</summary>
    const int KeptSpeakers = 1000;

    readonly Dictionary<string, long> lastLineAt = [];

    public enum Verdict
    {
        /// <summary>For everybody the channel reaches.</summary>
        Heard,

        /// <summary>For its sender alone: it holds a banned word.</summary>
        Banned,

        /// <summary>For nobody: it came within the wait after the player's last line.</summary>
        TooSoon,
    }

    /// <summary>The line as the others would see it, and who may see it. A line that is heard or banned starts the wait.</summary>
    public (string Text, Verdict Verdict) Hear(string playerId, string? typed)
    {
        var text = Clean(typed);
        if (lastLineAt.TryGetValue(playerId, out var last) && Now - last < Wait)
            return (text, Verdict.TooSoon);

        Remember(playerId);
        return (text, Content.ContainsBannedWord(text) ? Verdict.Banned : Verdict.Heard);
    }

    /// <summary>The answer that tells the game why nobody heard a line, and how long is left to wait.</summary>
    public ScriptData TooSoon(string playerId) => new AnswerOutcome(Refusals.ChatTooSoon).ToScriptData().With(new()
    {
        [Refusals.WaitLeft] = Math.Max(0, lastLineAt.GetValueOrDefault(playerId) + Wait - Now),
    });

    /// <summary>
    /// Cut to length, white space that breaks lines made one space, and nothing that acts instead of showing. Markup stays
    /// as typed: the games draw it as markup only in an administrator's line, and show the others' as they were typed.
    /// </summary>
    public static string Clean(string? typed)
    {
        var text = Call.Cut(typed ?? "", MaxLineLength);
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (Rune.IsWhiteSpace(rune) && category != UnicodeCategory.SpaceSeparator)
                kept.Append(' ');
            else if (category == UnicodeCategory.Control || IsDirectionControl(rune.Value))
                continue;
            else
                kept.Append(rune.ToString());
        }

        return kept.ToString();
    }

    /// <summary>The marks, embeddings, overrides and isolates that set the direction of the text around them.</summary>
    static bool IsDirectionControl(int value) =>
        value is 0x061C or 0x200E or 0x200F or (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069);

    void Remember(string playerId)
    {
        if (lastLineAt.Count >= KeptSpeakers)
        {
            foreach (var (speaker, at) in lastLineAt.ToList())
            {
                if (Now - at >= Wait)
                    lastLineAt.Remove(speaker);
            }
        }

        lastLineAt[playerId] = Now;
    }
}
