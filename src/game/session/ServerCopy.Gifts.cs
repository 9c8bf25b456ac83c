using Durnax.Rules;

namespace Durnax.Game.Session;

// What boxes, prizes and gifts changed, as their answers carry it.
public static partial class ServerCopy
{
    /// <summary>
    /// What a box, a gift code's box or a gift changed: the purse, the keys and the cards now held of each item that it
    /// gave. The result text that comes with it is for the box screen and the reports, never for the sums.
    /// </summary>
    public static void TakeBox(ScriptData answer) => TakeBox(answer.Read<ChangedTotals>());

    public static void TakeBox(ChangedTotals totals)
    {
        var user = User;
        user.coin = totals.Wallet.Coins ?? user.coin;
        user.gem = totals.Wallet.Gems ?? user.gem;
        user.EXP = totals.Wallet.Experience ?? user.EXP;
        user.ReadKeys(totals.Keys);
        foreach (var (item, held) in totals.Cards ?? [])
        {
            // Every tank and skill of the catalogue has an entry; cards of anything else are none of the game's.
            if (CardItems.SkillId(item) is { } skill)
            {
                if (user.SkillCard.ContainsKey(skill))
                    user.SkillCard[skill] = held;
            }
            else if (user.TankCard.ContainsKey(item))
            {
                user.TankCard[item] = held;
            }
        }

        Post(Changed.Player);
    }

    /// <summary>The cards now held of a skin; a skin with cards is the player's.</summary>
    public static void TakeSkinCards(string skinId, int held)
    {
        if (ConfigGame.Current.Tanks.SelectMany(tank => tank.tankSkins).FirstOrDefault(skin => skin.skinID == skinId) is not { } skin)
            return;

        skin.skinCardCount = held;
        if (held > 0)
            TakeSkin(skin);
        Post(Changed.Player);
    }
}
