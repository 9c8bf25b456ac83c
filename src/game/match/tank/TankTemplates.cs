namespace Durnax.Game.Match.Tank;

/// <summary>The networked templates of every tank, once for a human driver and once for a bot.</summary>
public static class TankTemplates
{
    /// <summary>The built-in tanks that have a model of their own, and so templates, in the order of their ids.</summary>
    public static IEnumerable<string> Modelled => TankRecords.Modelled;

    public static string Human(string tankId) => $"Tank{tankId}";

    public static string Bot(string tankId) => $"SmartBot{tankId}";

    /// <summary>Makes those of every tank with a model of its own known to this app's room client.</summary>
    public static void Define()
    {
        foreach (var id in TankRecords.Current.All.Where(record => record.Design is not null).Select(record => record.Id))
        {
            Net.Define(new Template(Human(id), () => new SceneObject().With(new Player(id))));
            Net.Define(new Template(Bot(id), () => new SceneObject().With(new SmartBot(id))));
        }
    }
}
