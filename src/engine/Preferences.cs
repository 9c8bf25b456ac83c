/*
 * Keeps typed values in memory, loads them once on construction and writes the whole set back as
 * JSON. Setters and deletions only touch the dictionary and raise the changed flag; Save does
 * nothing until that flag is up. SaveIfDue spaces out the automatic writes, while Save itself can
 * be called at any time. Without a folder the values live only as long as the object.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Durnax.Engine;

/// <summary>
/// Integers, floats and texts kept in the profile. A key read as another type than it holds gives the fallback.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    const float AutosaveSeconds = 5;

    /// <summary>
    /// Null fields are left out, so an entry is stored with just the type it holds. Named literals
    /// let NaN and the infinities be written, which plain JSON numbers cannot express.
    /// </summary>
    static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    readonly Dictionary<string, Entry> entries;
    readonly string? path;
    readonly AppLog log;
    bool changed;
    float nextAutosave;

    internal Preferences(string? folder, AppLog log)
    {
        this.log = log;
        path = folder is null ? null : Path.Combine(folder, FileName);
        // Load uses both the log and the path, so it must come last.
        entries = Load();
    }

    /// <summary>
    /// Only meaningful with a path; Save and Load both return before using it when there is none.
    /// </summary>
    string BackupPath => path + ".bak";

    public bool Has(string key) => entries.ContainsKey(key);

    /// <summary>
    /// A missing key yields a default entry with all fields null, so it falls back just as a wrong
    /// type does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => entries.GetValueOrDefault(key).Int ?? fallback;

    public float GetFloat(string key, float fallback = 0) => entries.GetValueOrDefault(key).Float ?? fallback;

    public string GetString(string key, string fallback = "") => entries.GetValueOrDefault(key).Text ?? fallback;

    /// <summary>A switch, stored as the integer 0 or 1.</summary>
    public bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public void SetInt(string key, int value) => Set(key, new Entry(Int: value));

    public void SetFloat(string key, float value) => Set(key, new Entry(Float: value));

    public void SetString(string key, string value) => Set(key, new Entry(Text: value));

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void Delete(string key) => changed |= entries.Remove(key);

    public void DeleteAll()
    {
        entries.Clear();
        changed = true;
    }

    /// <summary>Writes now. Changes are also written every few seconds, on pause and on quit.</summary>
    public void Save()
    {
        if (!changed || path is null)
            return;

        try
        {
            AtomicFile.Write(path, JsonSerializer.Serialize(entries, JsonOptions), BackupPath);
            // Cleared only after the write succeeds; a failed one leaves the flag up for a later
            // attempt.
            changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.ErrorOnce($"The preferences could not be saved: {exception.Message}");
        }
    }

    internal void SaveIfDue(float now)
    {
        if (!changed || now < nextAutosave)
            return;

        // Set before saving, so a failed write is also retried only after the interval: one at 12
        // seconds is followed at 17 at the earliest.
        nextAutosave = now + AutosaveSeconds;
        Save();
    }

    void Set(string key, Entry entry)
    {
        // Storing an equal value causes no write, and an earlier unsaved change stays pending.
        changed |= entries.GetValueOrDefault(key) != entry;
        entries[key] = entry;
    }

    Dictionary<string, Entry> Load()
    {
        if (path is null)
            return [];
        if (Read(path) is { } stored)
            return stored;

        // The backup is tried when the main file is missing as well as when it is unreadable; only
        // the latter is set aside and warned about.
        var backup = Read(BackupPath);
        if (File.Exists(path))
        {
            var setAside = path + ".damaged";
            File.Move(path, setAside, overwrite: true);
            var outcome = backup is null ? "starting afresh" : "using the last good copy";
            log.Warning($"The preferences were damaged and are set aside as {setAside}; {outcome}.");
        }

        // Recovered values count as changed, so the next save restores the main file.
        changed = backup is not null;
        return backup ?? [];
    }

    /// <summary>
    /// Null means absent, malformed or a literal JSON null; only JSON errors are caught here.
    /// </summary>
    Dictionary<string, Entry>? Read(string file)
    {
        try
        {
            return File.Exists(file)
                ? JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllText(file), JsonOptions)
                : null;
        }
        catch (JsonException exception)
        {
            log.Info($"{file} cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Each setter fills one field and replaces the whole entry, so a key holds one type at a time.
    /// </summary>
    readonly record struct Entry(int? Int = null, float? Float = null, string? Text = null);
}
