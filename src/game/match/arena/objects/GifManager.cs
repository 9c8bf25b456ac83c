namespace Durnax.Game.Match.Arena;

/// <summary>Keeps a power-up coming at each pickup point. The master draws when and which; every client shows it.</summary>
public sealed class GifManager(SceneObject[] points) : RoomBehaviour
{
    public const int NoPickup = -1;

    /// <summary>Multiplies the coins that tanks drop.</summary>
    public const int mapindex = 1;

    const int DrawnTypes = PowerUps.SkillReload + 1;
    const int ShortestWait = 30;
    const int LongestWait = 44;
    const float AppearSeconds = 6;

    /// <summary>All that can be picked up now.</summary>
    public readonly List<IGift> gifts = [];

    /// <summary>By point: the type that stands there or is on its way.</summary>
    public readonly int[] Giftypeinfo = [.. points.Select(_ => NoPickup)];

    /// <summary>By point: a pickup stands there.</summary>
    readonly bool[] GifListinfo = new bool[points.Length];

    public static GifManager? instant => Singles.Find<GifManager>();

    public SceneObject[] spawnPos => points;

    /// <summary>On the master, draws the next pickup of a free point.</summary>
    public void CreateGif(int index) => Draw(index, lastType: NoPickup);

    /// <summary>The master has announced a pickup.</summary>
    public void Respawn(byte pos, byte type)
    {
        if (!IsFree(pos, type))
            return;

        Giftypeinfo[pos] = type;
        After(AppearSeconds, () => CreateGifobj(pos, type));
    }

    public void CreateGifobj(byte pos, byte type)
    {
        if (!IsFree(pos, type))
            return;

        GifListinfo[pos] = true;
        Giftypeinfo[pos] = type;
        points[pos].AddChild(new SceneObject("pickup").With(new Gif_Obj(this, pos, type)));
    }

    public void OnTaken(Gif_Obj pickup)
    {
        gifts.Remove(pickup);
        GifListinfo[pickup.index] = false;
        Giftypeinfo[pickup.index] = NoPickup;
        Draw(pickup.index, pickup.type);
    }

    protected override void Build() => Singles.Set(this);

    /// <summary>The draws that the old master had not announced yet went with it.</summary>
    protected override void OnMasterChanged(RoomMember master)
    {
        for (var point = 0; point < points.Length; point++)
            CreateGif(point);
    }

    protected override void OnConnectionLost()
    {
        StopRoutines();
        for (var point = 0; point < points.Length; point++)
        {
            if (!GifListinfo[point])
                Giftypeinfo[point] = NoPickup;
        }
    }

    bool IsFree(byte pos, byte type) => pos < points.Length && type < PickupModels.Badges.Count && !GifListinfo[pos];

    void Draw(int index, int lastType)
    {
        if (!Net.IsMaster || !IsRunning || index >= points.Length || Giftypeinfo[index] != NoPickup)
            return;

        // No two alike at once, nor one after the other; experience fills in.
        var type = Rng.Range(0, DrawnTypes);
        Giftypeinfo[index] = type == lastType || Giftypeinfo.Contains(type) ? PowerUps.Experience : type;
        Run(SpawnGift(Rng.Range(ShortestWait, LongestWait + 1), (byte)index, (byte)Giftypeinfo[index]));
    }

    IEnumerator<Wait> SpawnGift(int time, byte index, byte type)
    {
        yield return Wait.Seconds(time);
        var hub = GameController.Instance!;
        hub.replica.Call(hub.GiftMsg, index, type);
    }
}
