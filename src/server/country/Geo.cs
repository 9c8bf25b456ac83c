using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Country;

/// <summary>
/// The country look-up. Nothing here can place an address, so the operator's setting answers for everybody. A record
/// takes the look-up's country when it is made, and the setting's at each login where the host has set one: the
/// country boards, the offer wall and the pacing of a country's tier go by the record.
/// </summary>
public sealed class Geo : Feature
{
    const string DefaultCountry = "US";

    /// <summary>What the look-up answers.</summary>
    public string Country => Settings.Country ?? DefaultCountry;

    [Serves(WebPaths.Geo)]
    ScriptData LookUp(Call call) => new CountryLookUp(Country).ToScriptData();
}
