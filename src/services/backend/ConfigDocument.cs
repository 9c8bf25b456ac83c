namespace Durnax.Services.Backend;

/// <summary>The four balance documents, numbered as the game asks for them and as a settings file names them.</summary>
public enum ConfigDocument
{
    Game = 1,
    Bullets,
    Other,
    BannedWords,
}

/// <summary>Where each balance document lies under config/, and the key under which it declares its version.</summary>
public static class ConfigDocuments
{
    extension(ConfigDocument)
    {
        public static IReadOnlyList<ConfigDocument> All => Kinds;
    }

    extension(ConfigDocument document)
    {
        public string FileName => document switch
        {
            ConfigDocument.Game => "game",
            ConfigDocument.Bullets => "bullets",
            ConfigDocument.Other => "other",
            ConfigDocument.BannedWords => "banned-words",
            _ => throw new ArgumentOutOfRangeException(nameof(document), document, null),
        };

        public string VersionKey => document switch
        {
            ConfigDocument.Game => "configVersion",
            ConfigDocument.Bullets => "bulletConfigVersion",
            ConfigDocument.Other => "otherConfigVersion",
            ConfigDocument.BannedWords => "bannedWordsVersion",
            _ => throw new ArgumentOutOfRangeException(nameof(document), document, null),
        };

        /// <summary>The version that a document of this kind declares, if it declares one.</summary>
        public string? VersionOf(ScriptData contents) => contents.Read<ContentDocument>().Version?.GetString(document.VersionKey);
    }

    static readonly IReadOnlyList<ConfigDocument> Kinds = Enum.GetValues<ConfigDocument>();
}
