namespace Durnax.Game.Bots;

/// <summary>The store of bot profiles: the built-in ones at first, then those that the backend lists.</summary>
public sealed class BotData
{
    /// <summary>A list of this length replaces the store; a shorter one is merged into it.</summary>
    const int FullList = 8;
    const int Capacity = 21;
    const int TopReusedLevel = 15;
    const float SkinChance = 0.1f;
    const int Skins = 4;

    /// <summary>The app's store, which lasts as long as the game runs.</summary>
    public static BotData Current => App.Current.Get<BotData>();

    /// <summary>Oldest first.</summary>
    public List<Bot> dataBots => field ??= JsonText.Read<List<Bot>>(Assets.Text("bots/profiles.json"));

    /// <summary>
    /// Has the app's store take the house bots that the backend lists, at the moment that the data layer tells of them.
    /// The game's start-up calls it, before anything can ask for the list.
    /// </summary>
    public static void ListenToTheDataLayer() =>
        VarnObserver.RegisterListener(DataEvent.botsListed, roster => Current.GetInfoBot(((HouseBotRoster)roster!).Bots));

    public Bot? GetRandomBot() => dataBots.Count == 0 ? null : Rng.Pick(dataBots);

    public void GetInfoBot(IReadOnlyList<HouseBotRow> listSmartBot)
    {
        if (listSmartBot.Count >= FullList)
            dataBots.Clear();

        foreach (var record in listSmartBot)
        {
            var id = record.Id;
            var exp = record.Exp ?? 0;
            var bot = dataBots.Find(known => known.UserID == id);
            if (bot is null)
                bot = Admit(dataBots.Count >= Capacity ? ReuseOldest() : CreateProfile(record, exp));
            else
                bot.EXP = exp;

            bot.UserID = id;
            bot.avatarStr = record.Avatar;
            bot.displayName = record.DisplayName;
        }
    }

    static Bot CreateProfile(HouseBotRow record, int exp) => new()
    {
        EXP = exp,
        country = record.Country,
        brain = Rng.Chance(0.5f) ? SmartBot.Brain.Warrior : SmartBot.Brain.Noob,
    };

    Bot ReuseOldest()
    {
        var bot = dataBots[0];
        dataBots.RemoveAt(0);
        bot.Level = Math.Clamp(ApplicationUser.Current.Level + BotMatchingController.PlayerForm, 1, TopReusedLevel);
        return bot;
    }

    Bot Admit(Bot bot)
    {
        dataBots.Add(bot);
        var skinId = $"{Rng.Pick(TankRecords.Current.BotWeighted())}{(Rng.Chance(SkinChance) ? Rng.Range(0, Skins) : 0)}";
        if (!bot.tankIDs.Contains(skinId))
        {
            bot.tankIDs.Add(skinId);
            bot.lvTank.Add(bot.Level);
        }

        return bot;
    }
}
