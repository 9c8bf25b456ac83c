namespace Durnax.Services.Backend;

/// <summary>The tables that the game carries for a guest and the server serves, by the names of their files.</summary>
public static class ContentTables
{
    public const string Boxes = "BoxConfigRawData";
    public const string Tickets = "TicketBattleConfigRawData";
    public const string Quests = "QuestConfigRawData";
    public const string NewPlayerPromotion = "NewPlayerPromotionRawData";
    public const string WorldCupBets = "WorldCupBetRawData";
    public const string WorldCupTeams = "WorldCupTeams";
}
