using System.Globalization;

namespace Durnax.Game.Config;

/// <summary>One of the four balance documents: where it is embedded and stored, and how the backend knows it.</summary>
public sealed record ConfigDocument(int RefreshType, string FileName, string PrefsKey, string VersionKey)
{
    public static readonly ConfigDocument Game = new(1, "game", "T_ConfigStr", "configVersion");
    public static readonly ConfigDocument Bullets = new(2, "bullets", "T_BulletConfigStr", "bulletConfigVersion");
    public static readonly ConfigDocument Other = new(3, "other", "T_OtherConfigStr", "otherConfigVersion");
    public static readonly ConfigDocument BannedWords = new(4, "banned-words", "T_BanStr", "bannedWordsVersion");

    public static IReadOnlyList<ConfigDocument> All { get; } = [Game, Bullets, Other, BannedWords];

    public string EmbeddedText => Assets.Text($"config/{FileName}.json");

    /// <summary>A version text as a number, or null when it is none.</summary>
    public static int? ParseVersion(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var version) ? version : null;

    /// <summary>The version that a document of this kind declares, if it declares one.</summary>
    public string? VersionOf(ScriptData document) => document.Read<ContentDocument>().Version?.GetString(VersionKey);
}
