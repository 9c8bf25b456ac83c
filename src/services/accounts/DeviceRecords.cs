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
        web.Post(WebPaths.ReadDeviceRecord, new DeviceRecordQuery(node).ToScriptData(), answer => done(answer?.Read<DeviceRecordAnswer>().Exists));

    /// <summary>
    /// <paramref name="done"/> learns whether the node's "userId" was stored: only for a player who is logged in from the
    /// device that the node names.
    /// </summary>
    public void WriteUserId(string node, string userId, Action<bool> done) =>
        web.Post(WebPaths.WriteDeviceRecord, new DeviceRecordWrite(node, userId).ToScriptData(), answer => done(answer is not null));
}
