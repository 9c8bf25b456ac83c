using System.Globalization;

namespace Durnax.Game.Config;

/// <summary>What the game alone knows of a balance document: the number that it asks for, where it is stored and its embedded copy.</summary>
public static class StoredDocuments
{
    extension(ConfigDocument)
    {
        /// <summary>A version text as a number, or null when it is none.</summary>
        public static int? ParseVersion(string? text) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var version) ? version : null;
    }

    extension(ConfigDocument document)
    {
        public int RefreshType => (int)document;

        public string PrefsKey => document switch
        {
            ConfigDocument.Game => PrefsKeys.T_ConfigStr,
            ConfigDocument.Bullets => PrefsKeys.T_BulletConfigStr,
            ConfigDocument.Other => PrefsKeys.T_OtherConfigStr,
            ConfigDocument.BannedWords => PrefsKeys.T_BanStr,
            _ => throw new ArgumentOutOfRangeException(nameof(document), document, null),
        };

        public string EmbeddedText => Assets.Text($"config/{document.FileName}.json");
    }
}
