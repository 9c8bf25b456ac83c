namespace Durnax.Game.Quests;

/// <summary>What a quest counts; also the key under which such an event is posted.</summary>
public enum QuestType { completeBattle, winBattle, none }
