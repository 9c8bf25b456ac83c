using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Match.Arena;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Dev.Monkeys;

// Chance seldom sits out a search for a match, so most rounds begin with an errand that leads into one.
public sealed partial class Monkey
{
    const float SecondsToFindMatch = 40;

    static readonly IReadOnlyList<string> Modes =
        [PlayModes.SoloDeathMatch, PlayModes.TeamDeathMatch, PlayModes.TeamStoneCapture];
    static readonly IReadOnlyList<RoomMode> SharedModes =
        [.. Enum.GetValues<RoomMode>().Except([RoomMode.RANDOM_SOLO_1VSBOT, RoomMode.TUTORIAL])];

    /// <summary>Another player in the match, who stands about until it is their turn for a mishap.</summary>
    Driver? companion;

    void RunErrand()
    {
        try
        {
            if (OneIn(2))
                TakeTicket();
            else if (OneIn(3) && player.Read(() => GameSparksManager.Instance.IsUseGamesparkOnline))
                PlayInCompany();
        }
        catch (DriverException stuck)
        {
            Fault("The start page does not lead into a match", stuck.Message);
        }
    }

    void TakeTicket()
    {
        var mode = dice.Pick(Modes);
        player.OpenTickets(mode).Wait(1);

        // The mode may be locked, and the ticket sold out or too dear.
        if (Look().Where(seen => seen.Widget.Name.StartsWith("ticket")).ToArray() is not [_, ..] tickets)
            return;

        Click(dice.Pick(tickets));
        World.Wait(1);
        if (player.Read(() => Stage.Find<MatchingController>()) is not null && !OneIn(5))
            player.Until(() => GameController.GetInstance() is not null, "the match is found", SecondsToFindMatch);
    }

    void PlayInCompany()
    {
        var mode = dice.Pick(SharedModes);
        Note("company", mode);
        companion = World.Launch(Account.Regular);
        if (IsHome)
            World.StartBattle(mode, arena: dice.Range(1, 3), OneIn(2) ? [player, companion] : [companion, player]);
    }

    void DismissCompanion()
    {
        if (companion is null)
            return;

        Note("parting");
        companion.Quit();
        companion = null;
    }
}
