/*
 * Makes up what a bot shows and how strong it is. Invent fills a whole blueprint for a generated
 * or scripted bot, while CreateBot for a profile takes only the skills, the AI value and the skin
 * from here. Two stores shrink as bots arrive: the names still free and the number of skins left
 * to give. The rest is drawn afresh from the account and PlayerForm.
 */
using static Durnax.Game.Rooms.Surroundings;
using Brain = Durnax.Game.Match.Tank.SmartBot.Brain;

namespace Durnax.Game.Bots;

// The made-up side of a bot. Nearly all of it grows with the player's run of results.
public sealed partial class BotController
{
    const int TopLevel = 30;
    const int TopSkillLevel = 10;
    const int AvatarIcons = 5;
    const int FewestTanksShown = 2;

    /// <summary>The names that no bot of this match has yet.</summary>
    List<string> listNameOfBot => field ??= Assets.Json<List<string>>("bots/names.json");

    static int PlayerForm => BotMatchingController.PlayerForm;

    public static int FindLVBot() => Math.Clamp(Account.Level + 2 * PlayerForm, 1, TopLevel);

    public static string FindAvatarBot() => $"1|{Rng.Range(0, AvatarIcons)}";

    /// <summary>
    /// Joins pairs of skill and level with bars, such as "4-2|0-5". Levels are capped by the bot's
    /// own level and by 10, so a bot of level 17 draws up to a cap of 10.
    /// </summary>
    public static string FindSkillBot(int lvBot)
    {
        var skills = new List<int>();
        while (skills.Count < SmartBot.SkillSlots)
        {
            // A duplicate is drawn again. The loop can end because GetRandomSkill keeps its bound
            // at SkillSlots or more, which in turn needs a catalogue of at least that many skills.
            var skill = GetRandomSkill(Config.skillInformations.Count);
            if (!skills.Contains(skill))
                skills.Add(skill);
        }

        var cap = Math.Clamp(lvBot, 1, TopSkillLevel);
        return string.Join('|', skills.Select(skill => $"{skill}-{Rng.Range(1, cap)}"));
    }

    /// <summary>A beginner meets only the first skills of the catalogue.</summary>
    public static int GetRandomSkill(int totalSkill)
    {
        var known = Math.Max(Math.Min(Account.battle, BotConfigController.Settings.maxSkillWithBattleCount), SmartBot.SkillSlots);
        return Rng.Range(0, Math.Clamp(known + PlayerForm, SmartBot.SkillSlots, totalSkill));
    }

    /// <summary>
    /// PlayerForm moves the value the opposite way, by 5 a point: at form 4 the draw of 30 to 70
    /// sinks to 10 to 50, at form -2 that of 30 to 50 rises to 40 to 60. A sparse room skips this
    /// when form is below 1.
    /// </summary>
    public static int FindAIBot()
    {
        const int PerWin = 5;
        if (PlayerForm < 1 && Hub.listSmartBot.Count + Net.Members.Count < SparseRoom)
            return Rng.Range(80, 100);

        return Math.Max(1, Rng.Range(30, PlayerForm < 1 ? 50 : 70) - PerWin * PlayerForm);
    }

    /// <summary>Every so many trophies bring one more kind of tank into the draw.</summary>
    public static string FindTankIDBot(bool mayThrow = true)
    {
        var settings = BotConfigController.Settings;
        var defaultOrder = TankRecords.Current.BotDebuts();
        var order = settings.tankShowArr is { Length: > 0 } ? settings.tankShowArr : defaultOrder;
        // With 350 trophies and 100 for each tank, three are shown. A divisor of 0 counts as 1.
        var shown = (int)Math.Min(order.Count, Account.Score / Math.Max(1, settings.trophiesShowEachTank));
        var choice = order.Take(Math.Max(shown, FewestTanksShown))
            .Where(id => mayThrow || !ShootNormalType.ThrowTypeArr.Contains(id)).ToList();
        // Nothing is left when all the shown tanks throw and mayThrow is false.
        return choice.Count > 0 ? Rng.Pick(choice) : defaultOrder[0];
    }

    public static int FindLVTankBot(int lvBot)
    {
        const int Below = -2;
        const int BeginnerLevels = 5;

        // After a bad run the upper bound sinks under the lower one.
        var above = 3 + 2 * PlayerForm;
        // At form 0, a bot of level 6 facing a tank of level 4 draws from -2 to 3 and adds 10.
        var level = Rng.Range(Math.Min(Below, above), Math.Max(Below, above)) + lvBot + (TankInUse?.Level ?? 1);
        return level <= 0 ? Rng.Range(1, BeginnerLevels) : Math.Min(level, TopLevel);
    }

    public string FindNameBot()
    {
        var name = Rng.Pick(listNameOfBot);
        listNameOfBot.Remove(name);
        return name;
    }

    /// <param name="step">How far it got, for the report of a failure.</param>
    BotBlueprint Invent(int id, Brain brain, string tankId, string? name, ref string step)
    {
        var plan = new BotBlueprint(id, brain) { TankId = tankId, Name = name ?? FindNameBot() };
        step = "b";
        // The level has to come first, as the skills and the tank's level are both worked out from
        // it.
        plan.Level = FindLVBot();
        step = "b1";
        plan.Avatar = FindAvatarBot();
        step = "b2";
        plan.Skills = FindSkillBot(plan.Level);
        step = "b3";
        plan.AiValue = FindAIBot();
        step = "b4";
        plan.TankLevel = FindLVTankBot(plan.Level);
        return plan;
    }

    int FindSkin(string tankId)
    {
        var skins = Config.FindTank(tankId)?.tankSkins.Count ?? 0;
        if (botUseSkin < 1 || skins < 2)
            return 0;

        // Only a skin really given uses up the allowance; an unknown tank counts as having none.
        botUseSkin--;
        return Rng.Range(1, skins);
    }
}
