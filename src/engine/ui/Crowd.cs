namespace Durnax.Engine.Ui;

/// <summary>What a <see cref="WorldCanvas"/> does where it would overlap another.</summary>
public enum Crowding
{
    Overlaps,

    /// <summary>Makes room for its like, and they for it.</summary>
    Jostles,

    /// <summary>The same, but it never moves one that jostles, and it keeps off the panels that are kept clear.</summary>
    GivesWay,
}

/// <summary>Parts the canvases that hang over the world, so that each can be read when their objects huddle.</summary>
sealed class Crowd
{
    const int Passes = 4;

    readonly List<WorldCanvas> members = [];
    readonly List<Rect> shelters = [];
    Rect screen;

    /// <param name="keptClear">Screen widgets that a canvas which gives way must not hide behind.</param>
    public void Spread(List<Canvas> canvases, List<Widget> keptClear, Vector2 screenSize)
    {
        members.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas is WorldCanvas { Crowding: not Crowding.Overlaps } member)
                members.Add(member);
        }

        shelters.Clear();
        screen = new Rect(Vector2.Zero, screenSize);
        if (members.Count == 0)
            return;
        foreach (var widget in keptClear)
        {
            if (widget.ActiveInScene && widget.Canvas is not (null or WorldCanvas))
                shelters.Add(widget.ScreenRect);
        }

        foreach (var member in members)
            member.Room = member.Home;
        for (var pass = 0; pass < Passes; pass++)
        {
            for (var i = 0; i < members.Count; i++)
            {
                for (var j = i + 1; j < members.Count; j++)
                    Separate(members[i], members[j]);
            }

            foreach (var member in members)
            {
                if (member.Crowding != Crowding.GivesWay)
                    continue;
                foreach (var shelter in shelters)
                    member.Room = LeaveFree(member, shelter);
            }
        }

        // Gliding out from under a panel would show the hidden part first.
        foreach (var member in members)
        {
            member.MoveTowardsRoom();
            if (member.Crowding == Crowding.GivesWay && IsSheltered(member.Covered))
                member.JumpToRoom();
        }
    }

    bool IsSheltered(Rect room)
    {
        foreach (var shelter in shelters)
        {
            if (shelter.Overlaps(room))
                return true;
        }

        return false;
    }

    /// <summary>The nearest place beside the shelter, preferring those on the screen and then those free of the others.</summary>
    Rect LeaveFree(WorldCanvas member, Rect shelter)
    {
        var room = member.Room;
        if (!room.Overlaps(shelter))
            return room;

        ReadOnlySpan<Vector2> ways =
        [
            new(0, shelter.Max.Y - room.Y),
            new(0, shelter.Y - room.Max.Y),
            new(shelter.X - room.Max.X, 0),
            new(shelter.Max.X - room.X, 0),
        ];
        var best = room;
        var bestCost = float.MaxValue;
        foreach (var way in ways)
        {
            var moved = room.Offset(way);
            var cost = way.Length() + (OnScreen(moved) ? 0 : 2 * (screen.Width + screen.Height))
                + (Crowds(member, moved) ? screen.Width + screen.Height : 0);
            if (cost < bestCost)
                (best, bestCost) = (moved, cost);
        }

        return best;
    }

    bool Crowds(WorldCanvas member, Rect room)
    {
        foreach (var other in members)
        {
            if (other != member && other.Room.Overlaps(room))
                return true;
        }

        return false;
    }

    bool OnScreen(Rect room) => room.Min.X >= screen.Min.X && room.Min.Y >= screen.Min.Y
        && room.Max.X <= screen.Max.X && room.Max.Y <= screen.Max.Y;

    /// <summary>Takes the shorter way out, but never downwards, where a canvas would hide what it belongs to.</summary>
    static void Separate(WorldCanvas a, WorldCanvas b)
    {
        if (!a.Room.Overlaps(b.Room))
            return;

        var (left, right) = a.Room.Center.X <= b.Room.Center.X ? (a, b) : (b, a);
        // Of two alike, the one drawn lower stays: ordering by home would swap them through each other as their tanks pass.
        var aStays = a.Crowding == b.Crowding ? a.Covered.Y <= b.Covered.Y : a.Crowding == Crowding.Jostles;
        var (lower, upper) = aStays ? (a, b) : (b, a);
        var across = left.Room.Max.X - right.Room.X;
        var up = lower.Room.Max.Y - upper.Room.Y;
        if (up <= across)
        {
            upper.Room = upper.Room.Offset(new Vector2(0, up));
            return;
        }

        var leftShare = a.Crowding == b.Crowding ? 0.5f : left.Crowding == Crowding.GivesWay ? 1 : 0;
        left.Room = left.Room.Offset(new Vector2(-across * leftShare, 0));
        right.Room = right.Room.Offset(new Vector2(across * (1 - leftShare), 0));
    }
}
