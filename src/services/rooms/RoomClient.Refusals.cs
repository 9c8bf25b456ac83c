namespace Durnax.Services.Rooms;

// A call that goes beyond its sender's rights is dropped by the behaviour that receives it. The first from each sender
// of a room is logged: a modified game sends them by the hundred, and one line says all there is to say.
public sealed partial class RoomClient
{
    readonly HashSet<int> refusedSenders = [];
    string refusedIn = "";

    /// <summary>How many calls this client has dropped as beyond their senders' rights.</summary>
    public int RefusedCalls { get; private set; }

    /// <summary>Drops a call: counted, and logged once per sender and room.</summary>
    /// <param name="what">What was asked, for the log.</param>
    public void Refuse(RoomMember sender, string what)
    {
        RefusedCalls++;
        var room = Room?.Name ?? "";
        if (room != refusedIn)
        {
            refusedIn = room;
            refusedSenders.Clear();
        }

        if (refusedSenders.Add(sender.Number))
            app.Log.Warning($"{sender} sent {what}, which is beyond their rights; that and the like from them are dropped.");
    }
}
