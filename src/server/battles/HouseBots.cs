using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Battles;

/// <summary>The accounts that bots play under. They have profiles and places on the boards, and cannot log in.</summary>
public sealed class HouseBots : Feature
{
    const int ListedBots = 12;
    const int MostBattles = 500;
    const int Icons = 5;

    /// <summary>The list sorts every bot by its distance from the player.</summary>
    const int ListCost = 2;

    static readonly IReadOnlyList<string> FirstWords =
        ["Iron", "Rusty", "Swift", "Lucky", "Grim", "Turbo", "Sly", "Frost", "Ember", "Dusty", "Neon", "Storm", "Tiny", "Mad"];

    static readonly IReadOnlyList<string> SecondWords =
        ["Fox", "Badger", "Tread", "Comet", "Viper", "Moth", "Rhino", "Pilot", "Otter", "Shell", "Crow", "Yak", "Piston"];

    static readonly IReadOnlyList<string> Countries = ["US", "VN", "BR", "DE", "FR", "JP", "KR", "IN", "GB", "TH", "MX", "PL"];

    /// <summary>The bots listed to each player in this session: the only ones that can play in that player's matches.</summary>
    readonly Dictionary<string, HashSet<string>> listed = [];

    public bool WasListedTo(string playerId, string botId) => listed.GetValueOrDefault(playerId)?.Contains(botId) == true;

    protected internal override void OnLogout(string playerId) => listed.Remove(playerId);

    /// <summary>The ids of all house bots, which are made when first needed.</summary>
    public List<string> Roster()
    {
        Players.SaveChanges();
        var ids = Players.Directory.Bots.Select(bot => bot.Id).ToList();
        while (ids.Count < Settings.HouseBots)
            ids.Add(CreateBot().Id);
        Players.SaveChanges();
        return ids;
    }

    /// <summary>A different choice each time, from the bots nearest to the player in level.</summary>
    [Handles(EventCodes.GetBotList, Cost = ListCost)]
    ScriptData ListBots(Call call)
    {
        // From the players' directory, which shows each bot as its record does without reading the record.
        var nearest = Roster().Select(Players.Directory.Find).OfType<PlayerDirectory.Entry>()
            .OrderBy(bot => Math.Abs(bot.Exp - call.Player.Exp)).Take(2 * ListedBots).ToList();
        var chosen = Random.Sample(nearest, ListedBots);
        if (!listed.TryGetValue(call.PlayerId, out var known))
            listed[call.PlayerId] = known = [];
        known.UnionWith(chosen.Select(bot => bot.Id));
        return new HouseBotRoster(chosen.Select(bot => new HouseBotRow(bot.Id, (int)bot.Exp, bot.Avatar, bot.Name, bot.Country)).ToList())
            .ToScriptData();
    }

    PlayerRecord CreateBot()
    {
        var number = Random.Next(2) == 0 ? "" : Random.Next(2, 100).AsText();
        var bot = Get<Profiles>().Create(Random.Pick(FirstWords) + Random.Pick(SecondWords) + number, isBot: true);

        // Cubed, so that most bots are beginners, like most players.
        var battles = 2 + (int)(Math.Pow(Random.NextDouble(), 3) * MostBattles);
        bot.Avatar = $"1|{Random.Next(Icons)}";
        bot.Country = Random.Pick(Countries);
        bot.Exp = battles * Random.Next(25, 45);
        bot.Score = battles * Random.Next(6, 14);
        bot.Totals.Invent(battles, Random);
        return bot;
    }
}
