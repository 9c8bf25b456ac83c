/*
 * Remembers which colliders overlap where at least one of the two is a trigger, and tells their
 * objects when a pair meets or parts. UpdateContacts ends each step by comparing the overlaps it
 * finds with the remembered contacts, and reports partings before meetings. Move calls Enter
 * itself for impacts along the way, so those pairs are already remembered by then.
 */
namespace Durnax.Engine.Physics;

sealed partial class PhysicsWorld
{
    readonly Dictionary<long, Contact> contacts = [];
    readonly HashSet<long> confirmed = [];
    readonly List<Contact> entering = [];
    readonly List<Contact> leaving = [];

    void UpdateContacts()
    {
        // FindContacts reads a footprint's bounds before Near can refresh them, so moved colliders
        // must be reshaped first.
        RefreshStale();
        confirmed.Clear();
        entering.Clear();
        foreach (var body in Bodies)
        {
            foreach (var collider in body.Colliders)
                FindContacts(collider);
        }

        leaving.Clear();
        foreach (var (key, contact) in contacts)
        {
            if (!confirmed.Contains(key))
                leaving.Add(contact);
        }

        foreach (var contact in leaving)
        {
            contacts.Remove(contact.Key);
            Report(contact, entered: false);
        }

        foreach (var contact in entering)
            Enter(contact);
    }

    void FindContacts(Collider collider)
    {
        foreach (var other in Near(collider.Footprint.Min, collider.Footprint.Max))
        {
            if (!(collider.IsTrigger || other.IsTrigger) || !collider.CanTouch(other))
                continue;

            var contact = new Contact(collider, other);
            // Two bodies can find the same pair from either side; Add succeeds only the first
            // time, so it enters once.
            if (collider.Footprint.Overlaps(other.Footprint, out _) && confirmed.Add(contact.Key)
                && !contacts.ContainsKey(contact.Key))
                entering.Add(contact);
        }
    }

    void Enter(in Contact contact)
    {
        contacts[contact.Key] = contact;
        Report(contact, entered: true);
    }

    /// <summary>
    /// Checks only once, before telling both: a bullet that puts itself away on impact must still hurt what it hit.
    /// </summary>
    static void Report(in Contact contact, bool entered)
    {
        if (!contact.IsCurrent)
            return;

        Tell(contact.First, contact.Second, entered);
        Tell(contact.Second, contact.First, entered);
    }

    static void Tell(Collider collider, Collider other, bool entered)
    {
        var root = collider.Body?.Object;
        Behaviour.ReportContact(collider.Object, other, entered);
        if (root is not null && root != collider.Object)
            Behaviour.ReportContact(root, other, entered);
    }

    /// <summary>Two colliders that overlap, in the lives that they had when they met.</summary>
    readonly record struct Contact(Collider First, Collider Second)
    {
        public long Key { get; } = KeyOf(First, Second);

        /// <summary>
        /// Leaving the world or rejoining it changes a collider's ticket, so the key stored at the
        /// meeting no longer matches.
        /// </summary>
        public bool IsCurrent => Key == KeyOf(First, Second);

        /// <summary>
        /// The lower ticket fills the high half, so 7 and 3 give (3 &lt;&lt; 32) + 7 in either
        /// order.
        /// </summary>
        static long KeyOf(Collider a, Collider b) => ((long)Math.Min(a.Ticket, b.Ticket) << 32) + Math.Max(a.Ticket, b.Ticket);
    }
}
