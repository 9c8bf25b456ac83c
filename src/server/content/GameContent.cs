using Durnax.Rules;
using Durnax.Server.Settings;
using Durnax.Services.Backend;

namespace Durnax.Server.Content;

/// <summary>The game's own documents and tables, with the settings file's changes on top. Each is read on first use.</summary>
public sealed class GameContent(ServerOptions options, ServerSettings settings)
{
    /// <summary>
    /// Reads what <paramref name="settings"/> change of the documents, as every request would, so that a file that parses
    /// but holds a document that the server cannot use is refused whole before it comes into force.
    /// </summary>
    /// <exception cref="InvalidDataException">A changed document is missing, or a field of it has the wrong type.</exception>
    public static void Check(ServerOptions options, ServerSettings settings)
    {
        var content = new GameContent(options, settings);
        foreach (var (document, changes) in settings.Documents)
        {
            if (!Enum.IsDefined(document) || changes is null)
                throw new InvalidDataException($"The document {document} holds nothing.");
            CheckKinds(content.Read(DocumentFile(document)), changes, $"{document}");
        }

        try
        {
            _ = content.Balance;
            _ = content.Versions;
            _ = content.BannedWords;
        }
        catch (Exception error) when (error is NullReferenceException or InvalidOperationException or ArgumentException
            or IndexOutOfRangeException or InvalidCastException or FormatException)
        {
            throw new InvalidDataException($"The documents cannot be read: {error.Message}", error);
        }
    }

    readonly Dictionary<ConfigDocument, ScriptData> documents = [];

    public Balance Balance => field ??= new Balance(
        Document(ConfigDocument.Game).Read<ContentDocument>().Data!,
        Document(ConfigDocument.Other).Read<ContentDocument>().Data!,
        Setting(ItemGemPrices.SettingKey).Read<ItemGemPrices>());

    /// <summary>Indexed by box id.</summary>
    public IReadOnlyList<BoxKind> Boxes =>
        field ??= [.. Table(ContentTables.Boxes).Read<BoxTable>().Rows!.Select(BoxKind.From)];

    public IReadOnlyList<ScriptData> Tickets => field ??= Table(ContentTables.Tickets).Read<TicketTableAnswer>().Table!;

    /// <summary>The quests' table, which is a book of quests with no progress, as a guest's game hands it on.</summary>
    public IReadOnlyList<ScriptData> Quests => field ??= Table(ContentTables.Quests).Read<QuestBook>().Quests!;

    /// <summary>The betting event's payout rates, by match number; a match without a row pays 2.</summary>
    public IReadOnlyList<ScriptData> WorldCupRates => field ??= Table(ContentTables.WorldCupBets, "bet");

    public IReadOnlyList<ScriptData> WorldCupTeams => field ??= Table(ContentTables.WorldCupTeams, "teams");

    public IReadOnlyList<ScriptData> NewPlayerChests =>
        field ??= PromotionAnswer.ChestsIn(Table(ContentTables.NewPlayerPromotion))!;

    /// <summary>The version of each document, under the key that the document itself uses.</summary>
    public ScriptData Versions => field ??= Enum.GetValues<ConfigDocument>()
        .Aggregate(new ScriptData(), (all, document) => all.With(Document(document).Read<ContentDocument>().Version!));

    /// <summary>The remote settings that differ from the game's defaults, all as texts.</summary>
    public ScriptData ServedSettings
    {
        get
        {
            var served = new ScriptData();
            foreach (var (key, value) in options.RemoteSettings.Concat(settings.RemoteSettings))
                served[key] = value as string ?? System.Text.Json.JsonSerializer.Serialize(value);
            return served;
        }
    }

    ScriptData DefaultSettings => field ??= Read(Services.Settings.RemoteSettings.DefaultsFile);

    /// <summary>Looked for as the game looks for them.</summary>
    public BannedWords BannedWords => field ??=
        new(Document(ConfigDocument.BannedWords).Read<ContentDocument>().Data!.Read<BannedWordList>().Words ?? []);

    public bool ContainsBannedWord(string text) => BannedWords.AreIn(text);

    public ScriptData Document(ConfigDocument document)
    {
        if (!documents.TryGetValue(document, out var contents))
        {
            contents = documents[document] = Read(DocumentFile(document));
            Overlay(contents, settings.Documents.GetValueOrDefault(document) ?? []);
        }

        return contents;
    }

    /// <summary>A remote setting that holds a JSON object, as the game sees it.</summary>
    public ScriptData Setting(string key) =>
        ScriptData.TryParse(ServedSettings.GetString(key), out var served) ? served : DefaultSettings.GetData(key) ?? [];

    /// <summary>A remote setting that holds a whole number, as the game reads it; null when it holds none.</summary>
    public long? Number(string key) =>
        long.TryParse(ServedSettings.GetString(key) ?? DefaultSettings.GetString(key), out var number) ? number : null;

    static string DocumentFile(ConfigDocument document) => $"config/{document.FileName}.json";

    /// <summary>A change keeps the kind of the value that it replaces: a number stays a number, a list a list.</summary>
    static void CheckKinds(ScriptData shipped, ScriptData changes, string path)
    {
        foreach (var (key, value) in changes)
        {
            var where = $"{path}.{key}";
            if (!shipped.ContainsKey(key))
                continue;

            var before = shipped[key];
            if (value is null || KindOf(value) != KindOf(before))
                throw new InvalidDataException($"{where} should be {KindOf(before)}, as the game's document has it.");
            if (value is ScriptData nested && before is ScriptData shippedNested)
                CheckKinds(shippedNested, nested, where);
        }
    }

    static string KindOf(object? value) => value switch
    {
        null => "nothing",
        string => "a text",
        bool => "true or false",
        ScriptData => "an object",
        List<object?> => "a list",
        _ => "a number",
    };

    static void Overlay(ScriptData target, ScriptData changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is ScriptData nested && target.GetData(key) is { } existing)
                Overlay(existing, nested);
            else
                target[key] = value;
        }
    }

    List<ScriptData> Table(string name, string list) => Table(name).GetDataList(list)!;

    ScriptData Table(string name) => Read($"tables/{name}.json");

    ScriptData Read(string asset) => ScriptData.Parse(File.ReadAllText(Path.Combine(options.AssetFolder, asset)));
}
