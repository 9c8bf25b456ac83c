namespace Durnax.Game.Quests;

/// <summary>What a quest counts; also the key under which such an event is posted.</summary>
public enum QuestType { completeBattle, winBattle, none }

/// <summary>What a quest pays.</summary>
public enum RewardType { Coin, Gem, TankCard, SkillCard }

/// <summary>The quest system's keys on the event bus.</summary>
public enum QuestObserverAction { getMeToLast, claimQuest, syncQuestToServer, showQuestPromotionPopup }
