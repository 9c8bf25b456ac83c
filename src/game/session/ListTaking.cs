namespace Durnax.Game.Session;

/// <summary>Moves entries out of the session's lists.</summary>
static class ListTaking
{
    /// <summary>Removes and returns the first match, or none.</summary>
    public static T? TakeFirst<T>(this List<T> list, Predicate<T> match) where T : class
    {
        var found = list.Find(match);
        if (found != null)
            list.Remove(found);
        return found;
    }
}
