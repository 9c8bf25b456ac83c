/*
 * Collects what one box gave and reports it in two ways: an economy event as each reward is told,
 * and one summary event from Send. Use one instance for each opening, and call Send last, since it
 * sends only what has been collected by then.
 */
using Durnax.Rules;

using static Durnax.Game.Analytics.AnalyticsLog;

namespace Durnax.Game.Session;

/// <summary>The analytics of one box opening: an event for each reward, and a summary at the end.</summary>
sealed class BoxReport(ApplicationUser user, int boxId)
{
    const string Locked = "Locked";

    readonly List<BoxCardSlot> skills = [];
    readonly List<BoxCardSlot> tanks = [];
    int coins;
    int gems;

    static AnalyticsLog Analytics => AnalyticsLog.Current;

    public void Coins(int amount)
    {
        // Replaces rather than adds, so after two calls the summary has only the later amount,
        // though each made its own event.
        coins = amount;
        EconomyReports.Coins("Get_result_box", amount);
    }

    public void Gems(int amount)
    {
        gems = amount;
        // The id serves as a position among the box names, and one out of range does not throw.
        // For the ad box the source reads "Get_result_boxAd_box".
        var box = boxId == BoxIds.Ad ? "Ad_box" : $"Shop_{BoxNames.Keys.ElementAtOrDefault(boxId)}";
        EconomyReports.Gems($"Get_result_box{box}", amount, box);
    }

    public void Cards(SkillInformation skill, int count)
    {
        if (count <= 0)
            return;

        // Null means the skill is not owned, which gives the locked texts below.
        var owned = user.OwnedSkill(skill.skillID);
        EconomyReports.Cards("Get_Result_open_box", count, skill, owned?.LevelSkill.ToString() ?? "Lock");
        skills.Add(new(
            $"{skill.originalName}_{count}_{owned?.LevelSkill.ToString() ?? Locked}",
            $"{user.SkillCards(skill.skillID)}_{user.CardsNeeded(skill)}_{owned?.coinUpgrade.Grouped() ?? Locked}"));
        Analytics.TrackEnoughCardUpgrade(skill);
    }

    public void Cards(MainTankType.ChildTankType tank, int count)
    {
        if (count <= 0)
            return;

        EconomyReports.Cards("Open_Box_Result", count, tank, tank.isOwned ? null : "Lock");
        // The upgrade price is looked up only for an owned tank.
        var price = tank.isOwned ? ApplicationUser.NextUpgrade(tank).Coins.Grouped() : Locked;
        tanks.Add(new(
            $"{tank.tankName}_{count}_{(tank.isOwned ? tank.Level : Locked)}",
            $"{user.TankCards(tank.tankID)}_{ApplicationUser.CardsNeeded(tank)}_{price}"));
        Analytics.TrackEnoughCardUpgrade(tank);
    }

    public void Send() => Analytics.TrackEventBoxOpen(boxId, coins, gems, FirstTwo(skills), FirstTwo(tanks));

    /// <summary>
    /// Two blanks are appended before taking two, so the summary gets exactly two slots: one reward
    /// gives that reward and a blank, and a third is left out.
    /// </summary>
    static BoxCardSlot[] FirstTwo(List<BoxCardSlot> slots) => [.. slots.Append(new()).Append(new()).Take(2)];
}
