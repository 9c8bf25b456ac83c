/*
 * Reads the shipped files below one root folder and keeps an in-memory table of scene object
 * templates. Text, Json and the existence checks reach the disk through FullPath, so its bounds
 * check covers them all. Templates are unrelated to files: Define must have run before a lookup by
 * that name can succeed.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Durnax.Engine;

/// <summary>The files that ship with the game, by path below the asset folder, and the templates that load by name.</summary>
public sealed class AssetStore(string folder, AppLog log)
{
    const string FolderName = "assets";

    /// <summary>
    /// Lets data files carry comments, spell enum values by name and write colours as strings.
    /// </summary>
    static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(), new ColorConverter() },
    };

    readonly Dictionary<string, Template> templates = [];

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>Beside a published program, or above one that was built in the repository.</summary>
    public static string LocateFolder()
    {
        // The nearest match wins: from /repo/bin/Debug, a folder /repo/assets is found on the
        // third try, unless bin or Debug holds one.
        for (var above = new DirectoryInfo(AppContext.BaseDirectory); above is not null; above = above.Parent)
        {
            var candidate = Path.Combine(above.FullName, FolderName);
            if (Directory.Exists(candidate))
                return candidate;
        }

        // Nothing was found, so this path need not exist; the search itself does not fail.
        return Path.Combine(AppContext.BaseDirectory, FolderName);
    }

    public bool Exists(string path) => File.Exists(FullPath(path));

    public string Text(string path) => File.ReadAllText(FullPath(path));

    public string? FindText(string path) => Exists(path) ? Text(path) : null;

    /// <summary>
    /// A file that holds only the JSON literal null deserializes to null and ends in the
    /// InvalidDataException.
    /// </summary>
    public T Json<T>(string path) =>
        JsonSerializer.Deserialize<T>(Text(path), JsonOptions) ?? throw new InvalidDataException($"Asset '{path}' is empty.");

    /// <summary>Some asset names come from peers, so a path that leads out of the folder is refused.</summary>
    public string FullPath(string path)
    {
        var full = Path.GetFullPath(path, Folder);
        // The separator matters: with the root /game/assets, "../assets2/a.txt" becomes
        // /game/assets2/a.txt, which would pass a test for the bare folder name.
        return full.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"'{path}' is not an asset path.", nameof(path));
    }

    public void ReportMissing(string what) => log.ErrorOnce($"Missing asset: {what}");

    /// <summary>
    /// A second template of the same name replaces the first.
    /// </summary>
    public Template Define(Template template) => templates[template.Name] = template;

    public Template Define(string name, Func<SceneObject> make) => Define(new Template(name, make));

    public Template? FindTemplate(string name) => templates.GetValueOrDefault(name);

    public Template Template(string name) =>
        FindTemplate(name) ?? throw new KeyNotFoundException($"There is no template '{name}'.");

    sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Color.Parse(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, Color color, JsonSerializerOptions options) =>
            writer.WriteStringValue(color.ToString());
    }
}
