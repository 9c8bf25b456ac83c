/*
 * Takes in the four balance documents, from Prefs in Initialization and from the Set methods when
 * a caller hands one over. Both routes go through Receive, which has FindFault check the document,
 * then stores its text and has Apply read it into the fields. The trial and the real reading share
 * Read, and the versions that Apply records are what FindFault holds the next document against.
 */
using Durnax.Rules;

namespace Durnax.Game.Config;

// Each document is {"Version": {...}, "Data": {...}}. The newest sound one is stored and applied over the embedded one.
public sealed partial class ConfigGame
{
    /// <summary>
    /// Apply fills this. Looking up a kind that has no entry throws, so a document that declares a
    /// version can be judged only once an earlier one of its kind has been applied.
    /// </summary>
    readonly Dictionary<ConfigDocument, string> versions = [];

    /// <summary>The stored documents have been loaded.</summary>
    public bool isStarted;

    /// <summary>The words that a chat message may not contain.</summary>
    public List<string> banWord = [];

    /// <summary>The same words, looked for as the server looks for them.</summary>
    public BannedWords BannedWords { get; private set; } = BannedWords.None;

    public string configVersion => VersionOf(ConfigDocument.Game);

    public string bulletConfigVersion => VersionOf(ConfigDocument.Bullets);

    public string otherConfigVersion => VersionOf(ConfigDocument.Other);

    public string bannedWordsVersion => VersionOf(ConfigDocument.BannedWords);

    public string VersionOf(ConfigDocument kind) => versions[kind];

    /// <summary>
    /// Joined in the order of ConfigDocument.All with no separator: versions 3, 12, 1 and 7 give
    /// "31217".
    /// </summary>
    public string GetConfigVersion() => string.Concat(ConfigDocument.All.Select(VersionOf));

    /// <summary>Applies the stored documents. One that is missing, broken or outdated gives way to the embedded one.</summary>
    public void Initialization()
    {
        foreach (var kind in ConfigDocument.All)
        {
            // If the stored text does not parse or Receive refuses it, only the stored text is
            // replaced. The embedded document is not applied here, so the values in memory stay as
            // they are.
            if (!ScriptData.TryParse(Prefs.GetString(kind.PrefsKey, ""), out var stored) || !Receive(kind, stored))
                Prefs.SetString(kind.PrefsKey, ScriptData.Parse(kind.EmbeddedText).Json);
        }

        isStarted = true;
    }

    public void SetConfigGame(ScriptData? clientConfig) => Receive(ConfigDocument.Game, clientConfig);

    public void SetBulletConfig(ScriptData? clientConfig) => Receive(ConfigDocument.Bullets, clientConfig);

    public void SetOtherConfig(ScriptData? clientConfig) => Receive(ConfigDocument.Other, clientConfig);

    public void SetBanWordConfig(ScriptData? clientConfig) => Receive(ConfigDocument.BannedWords, clientConfig);

    /// <summary>Stores and applies a document, whole or not at all.</summary>
    bool Receive(ConfigDocument kind, ScriptData? document)
    {
        // A null document counts as a fault too, so it is logged and refused, and past this point
        // the document is not null.
        if (FindFault(kind, document) is { } fault)
        {
            Log.Warning($"Ignored a {kind.FileName} document: {fault}");
            return false;
        }

        Prefs.SetString(kind.PrefsKey, document!.Json);
        Apply(kind, document);
        return true;
    }

    string? FindFault(ConfigDocument kind, ScriptData? document)
    {
        if (document?.Read<ContentDocument>() is not { Version: not null, Data: { } data })
            return "it lacks its version or its data";

        // An equal version passes: over 12, both 12 and 13 are accepted and 11 is refused.
        // Comparing with null gives false, so the negation also refuses a version that is not a
        // number. A document that declares none skips this test.
        if (kind.VersionOf(document) is { } version
            && !(ConfigDocument.ParseVersion(version) >= ConfigDocument.ParseVersion(VersionOf(kind))))
            return $"version {version} does not follow {VersionOf(kind)}";

        try
        {
            // Runs the same reading code as Apply, so a format or overflow error turns up before
            // Receive has stored anything.
            Read(kind, new DocumentReader(data, writes: false));
            return null;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return error.Message;
        }
    }

    void Apply(ConfigDocument kind, ScriptData document)
    {
        Read(kind, new DocumentReader(document.Read<ContentDocument>().Data, writes: true));

        // Without a version the figures still apply, but the table keeps its former entry.
        if (kind.VersionOf(document) is { } version)
            versions[kind] = version;
        else
            Log.Warning($"The {kind.FileName} document has no \"{kind.VersionKey}\", so it will be asked for again");
    }

    void Read(ConfigDocument kind, DocumentReader data)
    {
        if (kind == ConfigDocument.Game)
            ReadGame(data);
        else if (kind == ConfigDocument.Bullets)
            bulletConfig.Read(data);
        else if (kind == ConfigDocument.Other)
            ReadOther(data);
        else
        {
            data.Read(BannedWordList.WordsKey, ref banWord);
            // Made anew from the list after each reading, or the matcher would go on using the
            // former words.
            BannedWords = new BannedWords(banWord);
        }
    }
}
