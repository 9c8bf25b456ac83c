using System.Text.Json;
using Durnax.Rules;
using Durnax.Server.Storage;

namespace Durnax.Server.Players;

/// <summary>Loads player records for the request at hand, and writes back those that it changed.</summary>
/// <param name="onUndo">Takes what puts the directory back should the work that changed a record be undone.</param>
public sealed class PlayerStore(Database database, Action<Action> onUndo)
{
    readonly Dictionary<string, (PlayerRecord Record, string? StoredJson)> loaded = [];

    /// <summary>What the lists show of every player, as stored so far.</summary>
    public PlayerDirectory Directory { get; } = new(database);

    public PlayerRecord? Find(string? id)
    {
        if (id is null)
            return null;
        if (loaded.TryGetValue(id, out var entry))
            return entry.Record;
        if (database.First<string>("SELECT record FROM players WHERE id = @id", new { id }) is not { } json)
            return null;

        var record = JsonSerializer.Deserialize<PlayerRecord>(json)!;
        loaded[id] = (record, json);
        return record;
    }

    /// <summary>The players whose ids a query selects. It sees the changes made so far.</summary>
    public List<PlayerRecord> Select(string idQuery, object? parameters = null)
    {
        SaveChanges();
        return [.. database.List<string>(idQuery, parameters).Select(Find).OfType<PlayerRecord>()];
    }

    public void Add(PlayerRecord record) => loaded.Add(record.Id, (record, null));

    public void SaveChanges()
    {
        foreach (var (record, storedJson) in loaded.Values.ToList())
        {
            var json = JsonSerializer.Serialize(record);
            if (json == storedJson)
                continue;

            database.Execute(
                """
                REPLACE INTO players (id, name, country, score, is_bot, record, name_look)
                VALUES (@Id, @Name, @Country, @Score, @IsBot, @json, @look)
                """,
                new { record.Id, record.Name, record.Country, record.Score, record.IsBot, json, look = LookAlikes.Skeleton(record.Name) });
            loaded[record.Id] = (record, json);

            var entry = PlayerDirectory.Entry.Of(record);
            var before = Directory.Set(entry);
            onUndo(() => Directory.Restore(entry, before));
        }
    }

    internal void Forget() => loaded.Clear();
}
