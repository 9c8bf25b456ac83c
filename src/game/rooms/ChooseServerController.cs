namespace Durnax.Game.Rooms;

/// <summary>A region as the first-run chooser offers it, before anything has been measured.</summary>
public sealed record RegionPing(RegionCode Code, string regionFullName, string server = "", int ping = RegionPing.Unmeasured)
{
    public const int Unmeasured = 5000;
    public const int Unreachable = -1;

    public short id => (short)Code;

    public string region => Code.ToString();

    public override string ToString() => $"Region {region}, IP Server {server}, Ping {ping}";
}

/// <summary>Picks a region at the very first connection. While it is shown, the pick also starts the login.</summary>
public sealed class ChooseServerController : View
{
    public IReadOnlyList<RegionPing> regionPings { get; init; } =
    [
        new(RegionCode.eu, "regionEurope"),
        new(RegionCode.us, "regionNorthAmerica"),
        new(RegionCode.asia, "regionAsia"),
        new(RegionCode.sa, "regionSouthAmerica"),
    ];

    public void SelectBestPing()
    {
        if (regionPings.Count == 0)
            return;

        var best = 0;
        foreach (var (index, entry) in regionPings.Index())
        {
            if (entry.ping != RegionPing.Unreachable && entry.ping < regionPings[best].ping)
                best = index;
        }

        PressBtn(best);
    }

    public void PressBtn(int i)
    {
        TrackNewEvent.TrackEventServerNewPlayer(regionPings[i].region);
        Prefs.SetInt(PrefsKeys.regionID, regionPings[i].id);
        PressOk();
    }

    // Hidden, it has been asked by a connection that follows a login; a second login would load the menu twice.
    public void PressOk()
    {
        if (Object.ActiveInScene)
            Run(IEPressOk());
    }

    protected override Widget Layout() =>
        Dialog(Label("selectRegion"), width: 760,
            Column(gap: 32,
                Column(regionPings.Select((entry, index) =>
                    Button(Look.Secondary, () => PressBtn(index), Label(entry.regionFullName).Outlined()).Stretch())),
                Button("ok", Look.Primary, PressOk)));

    IEnumerator<Wait> IEPressOk()
    {
        yield return Wait.Until(() => LoginStarter.Found is not null);
        LoginStarter.Instance.StartLogin();
        Active = false;
    }
}
