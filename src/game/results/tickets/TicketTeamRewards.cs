namespace Durnax.Game.Results;

/// <summary>What a ticket's own figures would pay for a team's result, as the match's end names it.</summary>
public static class TicketTeamRewards
{
    extension(Ticket ticket)
    {
        public int GetCoinRankTeam(int teamResult) =>
            teamResult switch { UIGame.Win => ticket.coinReward, UIGame.Draw => ticket.coinPrice, _ => 0 };

        public int GetTrophiesRankTeam(int teamResult) => teamResult == UIGame.Win ? ticket.trophies : 0;
    }
}
