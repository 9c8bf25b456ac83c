namespace Durnax.Game.Match.Tank;

/// <summary>Shows the effect that goes with a kind of collected bonus.</summary>
public sealed class CollectBonusOnMap(params SceneObject[] listEff_obj) : Behaviour
{
    const float ShowSeconds = 2;

    public static CollectBonusOnMap? instant => Singles.Find<CollectBonusOnMap>();

    public void CallActive(int type)
    {
        Log.Info($"CallEff:{type}");
        listEff_obj[type].Active = true;
        After(ShowSeconds, () => listEff_obj[type].Active = false);
    }

    protected override void OnStart() => Singles.Set(this);
}
