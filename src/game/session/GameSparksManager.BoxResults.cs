/*
 * Credits an opened box to the player's record. GetResult lets BoxResult.Parse split the text into
 * rewards and hands them to ServerCopy one by one, while a BoxReport gathers the coins, gems, tank
 * cards and skill cards and is sent once after the loop.
 */
namespace Durnax.Game.Session;

public sealed partial class GameSparksManager
{
    /// <summary>The chances of a box's contents, as the guest's simulation draws them.</summary>
    public void TakeBoxInfo(BoxInfo info) => boxInfo = info;

    /// <summary>
    /// Adds a box's contents to the record, in memory only. <paramref name="cResult"/> is the result cut at "&amp;".
    /// </summary>
    public void GetResult(string[] cResult, int boxId)
    {
        var user = applicationUser;
        // Until the record has finished loading there is no report, and the rewards are credited
        // without one.
        var report = IsDoneGetApplicationUser ? new BoxReport(user, boxId) : null;
        foreach (var (kind, amount, item) in BoxResult.Parse(cResult[0]))
        {
            switch (kind)
            {
                case BoxRewardKind.Coins:
                    ServerCopy.TakeAmounts(coins: amount);
                    report?.Coins(amount);
                    break;
                case BoxRewardKind.Gems:
                    ServerCopy.TakeAmounts(gems: amount);
                    report?.Gems(amount);
                    break;
                case BoxRewardKind.Experience:
                    ServerCopy.TakeAmounts(exp: amount);
                    break;
                case BoxRewardKind.Keys:
                    ServerCopy.TakeAmounts(keys: amount);
                    break;
                // An id that the catalogue lacks fails the condition and falls to the default
                // case, so it is logged and nothing is credited.
                case BoxRewardKind.TankCards when configGame.FindTank(item) is { } tank:
                    // ServerCopy takes the new total here, not the gain: 12 cards held and 5 won
                    // pass 17.
                    ServerCopy.TakeTankCards(item, user.TankCards(item) + amount);
                    report?.Cards(tank, amount);
                    break;
                case BoxRewardKind.SkillCards
                    when configGame.skillInfomations.Find(known => $"{known.skillID}" == item) is { } skill:
                    ServerCopy.TakeSkillCards(skill.skillID, user.SkillCards(skill.skillID) + amount);
                    report?.Cards(skill, amount);
                    break;
                case BoxRewardKind.SkinCards:
                    // The guild service keeps these.
                    break;
                default:
                    Log.Error($"A box holds {kind} of '{item}', which the catalogue does not know.");
                    break;
            }
        }

        report?.Send();
    }
}
