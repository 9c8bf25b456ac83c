namespace Durnax.Game.PlayerData;

/// <summary>Stored and sent by name ("readyToClaim"), never by number. It only moves forward.</summary>
public enum QuestStatus { notComplete, readyToClaim, complete }
