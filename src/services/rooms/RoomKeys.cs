namespace Durnax.Services.Rooms;

/// <summary>The properties of a room that the game's master writes and the game and the server read.</summary>
public static class RoomKeys
{
    // The bots that the master seats: their ids, teams and places.
    public const string BotIds = "IDAI";
    public const string BotTeams = "IDTeamAI";
    public const string BotPlaces = "IDPosAI";

    /// <summary>The end of the match, set when it starts: by it, one match is told from the next.</summary>
    public const string MatchEnd = "timeEndGame";

    public const string Score = "ScoreOfRoom";
    public const string Password = "roomPass";
    public const string Name = "roomName";
    public const string Master = "MCRoom";
    public const string Mode = "roomMode";
    public const string Id = "roomID";
    public const string Closed = "isClose";
    public const string Started = "isStart";
    public const string Map = "mapID";
    public const string TeamScore = "scoreT";
    public const string TeamScore0 = "scoreT0";
    public const string TeamScore1 = "scoreT1";
}
