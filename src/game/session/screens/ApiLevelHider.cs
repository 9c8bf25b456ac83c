namespace Durnax.Game.Session;

/// <summary>Hides its object on a system whose description names an API level above 23, as in "API-24".</summary>
public sealed class ApiLevelHider : Behaviour
{
    const int LastOldLevel = 23;
    const int LevelLength = 3;

    public static bool IsNewer(string system)
    {
        var start = system.IndexOf('-') + 1;
        return start > 0 && start + LevelLength <= system.Length
            && int.TryParse(system.AsSpan(start, LevelLength), out var level) && level > LastOldLevel;
    }

    protected override void OnEnable()
    {
        if (IsNewer(Device.SystemName))
            Active = false;
    }
}
