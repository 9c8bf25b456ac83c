using System.Text.Json;
using System.Text.Json.Serialization;
using Durnax.Engine;
using Microsoft.Extensions.Logging;

namespace Durnax.Server.Settings;

/// <summary>The settings file, written with its defaults at first start and read again whenever it has changed.</summary>
sealed class SettingsFile
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    readonly string path;
    readonly ILogger log;
    readonly Action<ServerSettings> check;
    DateTime writtenAt;

    /// <param name="check">Throws <see cref="InvalidDataException"/> for settings that parse but cannot be used.</param>
    public SettingsFile(string path, ServerSettings firstSettings, ILogger log, Action<ServerSettings> check)
    {
        this.path = path;
        this.log = log;
        this.check = check;
        try
        {
            if (File.Exists(path))
            {
                Read();
            }
            else
            {
                Current = firstSettings;
                Save();
            }
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            throw new StartupException($"The settings file {path} has a mistake: {error.Message}", error);
        }
    }

    public ServerSettings Current { get; private set; } = new();

    /// <summary>True when new settings have come into force. A file with a mistake leaves the old ones.</summary>
    public bool Reload()
    {
        if (File.GetLastWriteTimeUtc(path) == writtenAt)
            return false;

        try
        {
            Read();
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("Keeping the old settings, since {Path} cannot be read: {Reason}", path, error.Message);
            return false;
        }
    }

    public void Save()
    {
        // A crash while writing must not leave half a file, which the next start would refuse.
        AtomicFile.Write(path, JsonSerializer.Serialize(Current, Format) + "\n");
        writtenAt = File.GetLastWriteTimeUtc(path);
    }

    /// <summary>Each document is read as it is loaded, and the settings come into force only once all of them are.</summary>
    void Read()
    {
        writtenAt = File.GetLastWriteTimeUtc(path);
        var read = JsonSerializer.Deserialize<ServerSettings>(File.ReadAllText(path), Format)
            ?? throw new JsonException("Expected an object.");
        check(read);
        Current = read;
    }
}
