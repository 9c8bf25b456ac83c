namespace Durnax.Game.Ads;

// TODO(ads): only what the garage calls is declared. Its video buttons show once there is an instance.
/// <summary>Opens the demo clips of tanks and skills.</summary>
public sealed class MovieController : Behaviour
{
    public static MovieController? instance => Singles.Find<MovieController>();

    public void CreateVideoLink() { }

    public void ClickPlayVideo(string tankId, string skillId) { }
}
