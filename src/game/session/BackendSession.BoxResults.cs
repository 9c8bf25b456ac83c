using Durnax.Rules;

namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    /// <summary>The chances of a box's contents, as the guest's simulation draws them.</summary>
    public void TakeBoxInfo(BoxInfo info) => boxInfo = info;

    /// <summary>
    /// Reports a box's contents. <paramref name="cResult"/> is the result cut at "&amp;". The record already holds the
    /// totals that the opening's answer carried, so the reports see the cards as they are held after the box.
    /// </summary>
    public void ReportBoxResult(string[] cResult, int boxId)
    {
        var user = applicationUser;
        var report = IsDoneGetApplicationUser ? new BoxReport(user, boxId) : null;
        foreach (var (kind, amount, item) in BoxContents.Rewards(cResult[0], LogUnreadable))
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
                case BoxRewardKind.TankCards when configGame.FindTank(item) is { } tank:
                    report?.Cards(tank, amount);
                    break;
                case BoxRewardKind.SkillCards
                    when configGame.skillInformations.Find(known => known.skillID == CardItems.SkillId(item)) is { } skill:
                    report?.Cards(skill, amount);
                    break;
                default:
                    Log.Error($"A box holds {kind} of '{item}', which the catalogue does not know.");
                    break;
            }
        }

        report?.Send();
    }

    /// <summary>What the box screen and the reports cannot read is logged, and the rest of the box still counts.</summary>
    public static void LogUnreadable(string part) => Log.Error($"Unreadable part of a box result: {part}");
}
