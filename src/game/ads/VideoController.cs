namespace Durnax.Game.Ads;

/// <summary>
/// Plays one demo clip inside the interface. A clip of ours is a house spot, addressed as the demo list does: a tank
/// id, or "skill_" and a skill id. A web address cannot play here; it is opened outside.
/// </summary>
public sealed class VideoController : View
{
    const float LoadingSeconds = 0.2f;

    public string tankUrl { get; private set; } = "";

    public string skillUrl { get; private set; } = "";

    /// <summary>What the picture shows while no clip plays.</summary>
    public Picture textureRaw { get; } = "video";

    Image image = null!;
    Widget loadingIcon = null!;
    Widget screen = null!;
    ModelPanel? clip;

    public bool IsPlaying => clip is not null;

    string Address => tankUrl != "" ? tankUrl : skillUrl;

    public void SetUrlValue(string urlTank, string urlSkill) => (tankUrl, skillUrl) = (urlTank, urlSkill);

    public void ClickPlayVideo()
    {
        if (Address == "")
            Active = false;
        else
            WebLinks.Open(Address);
    }

    public IEnumerator<Wait> ShowVideo()
    {
        loadingIcon.Active = true;
        yield return Wait.Seconds(LoadingSeconds);
        loadingIcon.Active = false;
        if (HouseSpot.OfClip(Address) is not { } subject)
        {
            Active = false;
            yield break;
        }

        clip = new ModelPanel();
        HouseSpot.StageOn(clip, subject);
        screen.Append(clip);
        image.Active = false;
        yield return Wait.Seconds(HouseSpot.InterstitialSeconds);
        Active = false;
    }

    protected override Widget Layout() =>
        Layers(image = Illustration(textureRaw), screen = Layers(), loadingIcon = Spinner(96).Hidden())
            .Size(640, 360).Skinned(Skins.Glass).Clipped();

    protected override void OnDisable()
    {
        image.Picture = textureRaw;
        image.Active = true;
        clip?.Destroy();
        clip = null;
    }
}
