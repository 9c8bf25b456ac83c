using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Hub;

// A member answers what others ask of it, and a member who asks a thousand times a second must not have its answers
// drop the one who answers for flooding. So the hub passes an ask on once per asker, receiver, object and while, and
// the asker pays for the answers up front: the calls that the asked member then sends back on that object, up to what
// was paid, cost the asked member nothing.
public sealed partial class RoomHub
{
    /// <summary>How long a repeat of an ask is dropped, and how long its answers are paid for.</summary>
    const double AskSeconds = 10;

    /// <summary>What an ask pays for: a few calls back, each no longer than this on average.</summary>
    const int MostAnswers = 8;

    const int MostAnswerBytes = 1024;

    /// <summary>Asks that one member may have waiting out their while: far more than the tanks of a room.</summary>
    const int MostAsksHeld = 64;

    /// <summary>The remote methods that ask their receiver for an answer; a call to one member by such a name is an ask.</summary>
    public IReadOnlySet<string> Asks { get; init; } = new HashSet<string>();

    /// <summary>Whether a call to one member goes on. Under the room's lock.</summary>
    bool PassesCall(HubSession sender, HubSession receiver, WireReader call, int length)
    {
        var (replica, method) = (call.ReadInt(), call.ReadName());
        var now = Now;
        if (Asks.Contains(method))
            return PassesAsk(sender, receiver, (receiver.Number, replica, method), now);

        // An answer, within what its asker paid for.
        if (sender.Owed.TryGetValue((receiver.Number, replica), out var owed) && owed.Until > now && owed.Calls > 0
            && owed.Bytes >= length)
        {
            sender.Owed[(receiver.Number, replica)] = (owed.Bytes - length, owed.Calls - 1, owed.Until);
            sender.Peer.Refund(length);
        }

        return true;
    }

    static bool PassesAsk(HubSession asker, HubSession receiver, (int Receiver, int Replica, string Method) ask, double now)
    {
        if (asker.Asked.TryGetValue(ask, out var repeatsUntil) && repeatsUntil > now)
            return false;

        if (asker.Asked.Count >= MostAsksHeld)
            Forget(asker.Asked, until => until <= now);
        if (asker.Asked.Count >= MostAsksHeld)
            return false;
        if (receiver.Owed.Count >= MostAsksHeld)
            Forget(receiver.Owed, owed => owed.Until <= now);

        asker.Asked[ask] = now + AskSeconds;
        asker.Peer.Charge(MostAnswerBytes, MostAnswers);
        receiver.Owed[(asker.Number, ask.Replica)] = (MostAnswerBytes, MostAnswers, now + AskSeconds);
        return true;
    }

    static void Forget<TKey, TValue>(Dictionary<TKey, TValue> entries, Func<TValue, bool> isStale) where TKey : notnull
    {
        foreach (var (key, _) in entries.Where(entry => isStale(entry.Value)).ToList())
            entries.Remove(key);
    }
}
