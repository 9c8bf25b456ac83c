using Durnax.Rules;

using static Durnax.Game.Analytics.AnalyticsLog;

namespace Durnax.Game.Analytics;

/// <summary>The analytics of one box opening: an event for each reward, and a summary at the end.</summary>
public sealed class BoxReport
{
    const string Locked = "Locked";

    readonly ApplicationUser user;
    readonly int boxId;
    readonly List<BoxCardSlot> skills = [];
    readonly List<BoxCardSlot> tanks = [];
    int coins;
    int gems;

    BoxReport(ApplicationUser user, int boxId) => (this.user, this.boxId) = (user, boxId);

    static AnalyticsLog Analytics => AnalyticsLog.Current;

    /// <summary>
    /// Reports a box's contents. <paramref name="result"/> is the result cut at "&amp;". The record already holds the
    /// totals that the opening's answer carried, so the reports see the cards as they are held after the box. Before
    /// the record has loaded nothing is reported, but what the catalogue does not know is logged all the same.
    /// </summary>
    public static void Send(string[] result, int boxId)
    {
        var config = ConfigGame.Current;
        var report = ApplicationUser.IsLoaded ? new BoxReport(ApplicationUser.Current, boxId) : null;
        foreach (var (kind, amount, item) in BoxContents.Rewards(result[0], BoxOpenings.LogUnreadable))
        {
            switch (kind)
            {
                case BoxRewardKind.Coins:
                    report?.Coins(amount);
                    break;
                case BoxRewardKind.Gems:
                    report?.Gems(amount);
                    break;
                case BoxRewardKind.Experience or BoxRewardKind.Keys or BoxRewardKind.SkinCards:
                    // No report counts these; the guild's answer brings the skins' cards.
                    break;
                case BoxRewardKind.TankCards when config.FindTank(item) is { } tank:
                    report?.Cards(tank, amount);
                    break;
                case BoxRewardKind.SkillCards
                    when config.skillInformations.Find(known => known.skillID == CardItems.SkillId(item)) is { } skill:
                    report?.Cards(skill, amount);
                    break;
                default:
                    Log.Error($"A box holds {kind} of '{item}', which the catalogue does not know.");
                    break;
            }
        }

        report?.Summarise();
    }

    static BoxCardSlot[] FirstTwo(List<BoxCardSlot> slots) => [.. slots.Append(new()).Append(new()).Take(2)];

    void Coins(int amount)
    {
        coins = amount;
        EconomyReports.Coins("Get_result_box", amount);
    }

    void Gems(int amount)
    {
        gems = amount;
        var box = boxId == BoxIds.Ad ? "Ad_box" : $"Shop_{BoxNames.Keys.ElementAtOrDefault(boxId)}";
        EconomyReports.Gems($"Get_result_box{box}", amount, box);
    }

    void Cards(SkillInformation skill, int count)
    {
        if (count <= 0)
            return;

        var owned = user.OwnedSkill(skill.skillID);
        EconomyReports.Cards("Get_Result_open_box", count, skill, owned?.LevelSkill.ToString() ?? "Lock");
        skills.Add(new(
            $"{skill.originalName}_{count}_{owned?.LevelSkill.ToString() ?? Locked}",
            $"{user.SkillCards(skill.skillID)}_{user.CardsNeeded(skill)}_{owned?.coinUpgrade.Grouped() ?? Locked}"));
        Analytics.TrackEnoughCardUpgrade(skill);
    }

    void Cards(MainTankType.ChildTankType tank, int count)
    {
        if (count <= 0)
            return;

        EconomyReports.Cards("Open_Box_Result", count, tank, tank.isOwned ? null : "Lock");
        var price = tank.isOwned ? ApplicationUser.NextUpgrade(tank).Coins.Grouped() : Locked;
        tanks.Add(new(
            $"{tank.tankName}_{count}_{(tank.isOwned ? tank.Level : Locked)}",
            $"{user.TankCards(tank.tankID)}_{ApplicationUser.CardsNeeded(tank)}_{price}"));
        Analytics.TrackEnoughCardUpgrade(tank);
    }

    void Summarise() => Analytics.TrackEventBoxOpen(boxId, coins, gems, FirstTwo(skills), FirstTwo(tanks));
}
