namespace Durnax.Game.Ads;

/// <summary>A demo clip's address; the id is a tank id, or "skill_" and a skill id.</summary>
public sealed class VideoLink
{
    public string id = "";
    public string url = "";

    public static VideoLink Of(DemoVideo video) => new() { id = video.Id, url = video.Url };
}

public sealed class AllVideoLink
{
    public List<VideoLink> allVideoLink = [];

    public static AllVideoLink CreateFromJson(string json) => Of(ScriptData.Parse(json).Read<DemoVideoList>());

    public static AllVideoLink Of(DemoVideoList list) =>
        new() { allVideoLink = [.. list.Videos.Select(VideoLink.Of)] };
}

/// <summary>
/// The demo clips of tanks and skills. The server lists them; a clip is the house spot of that tank or skill, and an
/// address that the server gives is opened only when it is a web page.
/// </summary>
public sealed class MovieController : Behaviour
{
    const int Retries = 2;

    public AllVideoLink? allVideoLink { get; private set; }

    public static MovieController? instance => Singles.Find<MovieController>();

    public void CreateVideoLink()
    {
        if (BackendSession.Instance.IsTutorial() || allVideoLink is { allVideoLink.Count: > 0 })
            return;

        GetAllVideoLink(Retries);
    }

    public void GetAllVideoLink(int retryTime) => Outside.Backend.Send(EventCodes.GetVideoData, [], response =>
    {
        if (response.HasErrors)
        {
            if (retryTime < 1)
                Log.Info("The demo videos did not come");
            else
                GetAllVideoLink(retryTime - 1);
            return;
        }

        allVideoLink = AllVideoLink.Of(response.ScriptData.Read<DemoVideoList>());
    });

    public string GetUrlWithId(string id) => allVideoLink?.allVideoLink.Find(link => link.id == id)?.url ?? "";

    public void ClickPlayVideo(string tankId, string skillId)
    {
        var id = tankId != "" ? tankId : skillId;
        if (id == "" || allVideoLink?.allVideoLink.Find(link => link.id == id) is not { } link)
            return;

        if (WebLinks.IsWebPage(link.url))
            WebLinks.Open(link.url);
        else
            PlayHouseSpot(id);
    }

    static void PlayHouseSpot(string id)
    {
        if (HouseSpot.OfClip(id) is { } subject)
            HouseAdsClient.instance?.PlayDemo(subject);
    }

    protected override void OnCreate() => Singles.Claim(this);
}
