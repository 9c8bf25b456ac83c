/*
 * Tells bushes when a tank of the viewer's side comes within reach or leaves. Each bush noted in
 * grassLst has had one HideMe from here and is owed one ShowMe, on exit or when the sensor is
 * disabled.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>Lets a tank of the viewer's side see into the bushes that it is in or brushes against.</summary>
public sealed class SensorEnvironmentController : Behaviour
{
    const float Radius = 0.75f;

    readonly List<GrassController> grassLst = [];
    TankBase playerMain = null!;

    protected override void OnCreate()
    {
        playerMain = Object.FindAbove<TankBase>()!;
        Get<CircleCollider>().Radius = Radius;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Find<GrassController>() is not { } grass || !playerMain.IsOnViewersSide || grassLst.Contains(grass))
            return;

        grassLst.Add(grass);
        grass.HideMe(playerMain);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Find<GrassController>() is { } grass && grassLst.Remove(grass))
            grass.ShowMe(playerMain);
    }

    protected override void OnDisable()
    {
        // ShowMe takes the tank off the bush's list and fades the leaves back, so it must reach
        // each noted bush before the list is cleared.
        grassLst.ForEach(grass => grass.ShowMe(playerMain));
        grassLst.Clear();
    }
}
