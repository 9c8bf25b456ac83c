using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Country;

/// <summary>The country look-up. Nothing here can place an address, so the operator's setting answers for everybody.</summary>
public sealed class Geo : Feature
{
    [Serves(WebPaths.Geo)]
    ScriptData LookUp(Call call) => new() { ["country"] = Settings.Country };
}
