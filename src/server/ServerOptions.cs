using Durnax.Engine;
using Durnax.Services.Backend;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Durnax.Server;

/// <summary>What a server is started with.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database, the settings file, keys and the mail outbox.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The game's assets, from which the server reads the balance documents and tables.</summary>
    public string AssetFolder { get; init; } = AssetStore.LocateFolder();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes ids and box draws repeatable. Secrets never come from it.</summary>
    public int? Seed { get; init; }

    /// <summary>False skips the wait for the disk, which only a power cut would notice: for tests and tools.</summary>
    public bool SyncsToDisk { get; init; } = true;

    public ILogger Log { get; init; } = NullLogger.Instance;

    /// <summary>Remote settings that hold unless the settings file names the same key.</summary>
    public ScriptData RemoteSettings { get; init; } = [];

    /// <summary>
    /// Accounts that clients from one network address may have made at once; each further one waits longer. A tool
    /// that logs in hundreds of its own devices over loopback lifts it.
    /// </summary>
    public int FreeAccountsPerAddress { get; init; } = 10;

    /// <summary>What the settings file holds when the server writes it at its first start.</summary>
    public Settings.ServerSettings FirstSettings { get; init; } = new();

    public string OutboxFolder => Path.Combine(DataFolder, "outbox");

    /// <summary>The server's own keys, which only it may read.</summary>
    public string KeysFolder => Path.Combine(DataFolder, "keys");
}
