using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>Measures the regions while the menu is up, and keeps the player's choice among them.</summary>
public sealed class PingManager : Behaviour
{
    public const int NoRegion = -1;

    const string RegionListKey = "regionList";
    const int GoodPing = 100;
    const int FairPing = 300;

    /// <summary>A stored list with a worse ping than this is taken to be out of date.</summary>
    const int WorstTrustedPing = 449;

    const float PollSeconds = 0.2f;
    const float SecondsBetweenPasses = 10;

    public readonly PingPanelController pingPanelController = new();
    public readonly Button currentRegionBtn;

    readonly Label currentRegionTxt;

    public PingManager()
    {
        currentRegionBtn = Button("globe", null, Look.Quiet, pingPanelController.OnOpenPanel).Named("region").Hidden();
        currentRegionTxt = currentRegionBtn.Caption;
    }

    public static PingManager Instance => Singles.Get<PingManager>();

    /// <summary>The same, or null while there is none.</summary>
    public static PingManager? Found => Singles.Find<PingManager>();

    /// <summary>The address of the region that the player picked last.</summary>
    public static string ServerToPing
    {
        get => App.Current.Get<Memory>().ServerToPing;
        private set => App.Current.Get<Memory>().ServerToPing = value;
    }

    /// <summary>The region as it is reported to the backend.</summary>
    public static string RegionText => GameBuild.IsOneRegion ? "IR" : Net.PreferredRegion.ToString();

    public bool IsMeasuring { get; private set; }

    /// <summary>The stored regions, fastest first; null when there are none.</summary>
    public List<Region>? RegionLst
    {
        get => JsonText.TryRead(Prefs.GetString(RegionListKey), out List<Region>? regions) ? regions : null;
        set => Prefs.SetString(RegionListKey, JsonText.Write(value));
    }

    /// <summary>The code of the chosen region, or <see cref="NoRegion"/>.</summary>
    public int RegionPingMainID
    {
        get => Prefs.GetInt(PrefsKeys.regionID, NoRegion);
        set => Prefs.SetInt(PrefsKeys.regionID, value);
    }

    public Region? CurRegion => RegionLst?.Find(region => (int)region.Code == RegionPingMainID);

    /// <summary>The colour of a ping, as six hexadecimal digits.</summary>
    public static string GetPingLevelColor(int ping) => ping switch
    {
        > FairPing => "FF0000",
        > GoodPing => "FFEB04",
        _ => "00FF00",
    };

    public static string NameOf(Region region) => region.Code.ToString().ToUpperInvariant();

    public Region? GetRegion(string? regionCode) => RegionLst?.Find(region => region.Code.ToString() == regionCode);

    public void CheckRunPing()
    {
        ShowLoading(false);

        // A local guest has no server to measure, and stays offline.
        if (Reports is LocalDataInteractive)
            return;

        Net.IsOffline = false;
        if (!Net.IsConnected)
        {
            ServerConnection.NamePlayerForRooms();
            RoomConnection.ConnectRooms(true);
        }

        var isListUsable = RegionLst is { Count: > 0 } stored && stored.All(region => region.Ping <= WorstTrustedPing);
        if (isListUsable)
            Initialization();

        IsMeasuring = true;
        StopRoutines();
        Run(isListUsable ? PingRegion() : CreateAndPingRegion());
    }

    /// <summary>Takes the fastest region unless one is chosen, and shows the result.</summary>
    public void Initialization()
    {
        if (RegionPingMainID == NoRegion && RegionLst is [var fastest, ..])
            RegionPingMainID = (int)fastest.Code;
        if (CurRegion is { } region)
            PickServer(region);
        pingPanelController.UpdatePingList();
    }

    /// <summary>Shows a region and prefers it for the next connection, which waits while the host screen is open.</summary>
    public void PickServer(Region region)
    {
        // The code and its coloured ping stand side by side, "EU42 ms"; the panel's rows part them with a space.
        currentRegionTxt.Text = $"{NameOf(region)}<color=#{GetPingLevelColor(region.Ping)}>{Measures.Milliseconds(region.Ping)}</color>";
        currentRegionBtn.Active = true;
        if (HostScreen?.Active == true || region.Code == Net.PreferredRegion)
            return;

        Net.PreferredRegion = region.Code;
        Reports?.ChangeState(RegionText, "global", "all");
    }

    /// <param name="region">Null keeps the current one.</param>
    public void PressSelectRegionPing(Region? region)
    {
        pingPanelController.Active = false;
        if ((region ?? CurRegion) is not { } chosen)
            return;

        RegionPingMainID = (int)chosen.Code;
        ServerToPing = chosen.HostAndPort;
        PickServer(chosen);
    }

    protected override void Build() => Singles.Set(this);

    IEnumerator<Wait> CreateAndPingRegion()
    {
        while (Net.Regions is null)
            yield return Wait.Seconds(PollSeconds);

        RegionLst = [.. Net.Regions];
        Run(PingRegion());
    }

    IEnumerator<Wait> PingRegion()
    {
        while (RegionLst is { } regions)
        {
            regions.ForEach(Net.PingRegion);
            while (regions.Exists(region => region.IsPinging))
                yield return Wait.Seconds(PollSeconds);

            RegionLst = [.. regions.OrderBy(region => region.Ping)];
            Initialization();
            yield return Wait.Seconds(SecondsBetweenPasses);
        }

        Run(CreateAndPingRegion());
    }

    sealed class Memory
    {
        public string ServerToPing = "";
    }
}
