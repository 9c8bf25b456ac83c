namespace Durnax.Game.PlayerData;

/// <summary>The kind of a feedback message. It is sent by its name.</summary>
public enum TypeFeedback
{
    UNKNOWN = 0,
    RATING = 1,
    BANNED = 2,
    FEEDBACK = 3,
}
