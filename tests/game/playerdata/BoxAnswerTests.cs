using Durnax.Rules;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.PlayerData;

/// <summary>An opened box leaves the game's copy of the record as the server keeps it.</summary>
public sealed class BoxAnswerTests : SessionTest
{
    static readonly Dictionary<string, Action> Openings = new()
    {
        ["with keys"] = () => Data.OpenBox(0),
        ["the free box"] = () => Data.OpenFreeBox(),
        ["with gems"] = () => Data.OpenBoxForGems(BoxIds.Epic, Manager.boxInfo.Find(BoxIds.Epic)!.gemPrice),
        ["a battle box"] = () => Data.OpenBattleBox(0, 999, 2),
    };

    public static TheoryData<string> Names => [.. Openings.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_opened_box_leaves_the_purse_and_the_cards_as_the_server_keeps_them(string opening)
    {
        GoOnline("ann", record =>
        {
            (record.Coins, record.Gems, record.Exp, record.Keys, record.FreeBoxAt) = (5_000, 3_000, 700, 100, 0);
            record.BattleBoxes.Add(new(2));
        });

        // A copy that has drifted from the server's purse: the answer's totals put it right, where amounts added to it
        // would carry the drift on.
        (User.coin, User.gem, User.EXP, User.boxCard) = (1, 2, 3, 4);
        Openings[opening]();
        Settle();
        var shown = Belongings();

        Boot("ann");
        LogIn();
        Assert.Equal(Belongings(), shown);
    }
}
