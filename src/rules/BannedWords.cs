namespace Durnax.Rules;

/// <summary>
/// The words that no chat line may carry, looked for as a reader would see them: whatever their case, their accents,
/// the letters of another script that pass for theirs and the characters that show nothing between them. The game
/// hides a line that it finds one in, and the server keeps such a line for its sender alone.
/// </summary>
public sealed class BannedWords
{
    readonly string[] bare;

    public BannedWords(IEnumerable<string> words) =>
        bare = [.. words.Select(LookAlikes.Bare).Where(word => word.Length > 0).Distinct()];

    public static BannedWords None { get; } = new([]);

    public bool AreIn(string text)
    {
        if (bare.Length == 0)
            return false;

        var seen = LookAlikes.Bare(text);
        return bare.Any(word => seen.Contains(word, StringComparison.Ordinal));
    }
}
