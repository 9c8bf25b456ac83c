namespace Durnax.Engine.Ui;

/// <summary>What a <see cref="WorldCanvas"/> does where it would overlap another.</summary>
public enum Crowding
{
    Overlaps,

    /// <summary>Makes room for its like, and they for it.</summary>
    Jostles,

    /// <summary>The same, but it never moves one that jostles.</summary>
    GivesWay,
}

/// <summary>Parts the canvases that hang over the world, so that each can be read when their objects huddle.</summary>
sealed class Crowd
{
    const int Passes = 4;

    readonly List<WorldCanvas> members = [];

    public void Spread(List<Canvas> canvases)
    {
        members.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas is WorldCanvas { Crowding: not Crowding.Overlaps } member)
                members.Add(member);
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
        }

        foreach (var member in members)
            member.MoveTowardsRoom();
    }

    /// <summary>Takes the shorter way out, but never downwards, where a canvas would hide what it belongs to.</summary>
    static void Separate(WorldCanvas a, WorldCanvas b)
    {
        if (!a.Room.Overlaps(b.Room))
            return;

        var (left, right) = a.Room.Center.X <= b.Room.Center.X ? (a, b) : (b, a);
        var aStays = a.Crowding == b.Crowding ? a.Home.Y <= b.Home.Y : a.Crowding == Crowding.Jostles;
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
