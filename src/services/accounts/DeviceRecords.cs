using Durnax.Services.Backend;
using Durnax.Services.Links;

namespace Durnax.Services.Accounts;

/// <summary>The cloud database, whose node "RealUser/" + device id remembers who has played online on a device.</summary>
public sealed class DeviceRecords(WebClient web)
{
    /// <summary>What the node of a device begins with; the device's id follows.</summary>
    public const string UserNodePrefix = "RealUser/";

    /// <summary><paramref name="done"/> learns whether the node holds a value; null when the read failed.</summary>
    public void Exists(string node, Action<bool?> done) =>
        web.Post(WebPaths.ReadDeviceRecord, new ScriptData { ["node"] = node }, answer => done(answer?.GetBool("exists")));

    /// <summary>
    /// <paramref name="done"/> learns whether the node's "userId" was stored: only for a player who is logged in from the
    /// device that the node names.
    /// </summary>
    public void WriteUserId(string node, string userId, Action<bool> done)
    {
        var request = new ScriptData { ["node"] = node, ["userId"] = userId };
        web.Post(WebPaths.WriteDeviceRecord, request, answer => done(answer is not null));
    }
}
