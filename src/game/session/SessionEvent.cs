namespace Durnax.Game.Session;

/// <summary>What the session tells the other areas over the event bus.</summary>
public enum SessionEvent
{
    /// <summary>Posted whenever the record has been loaded, and again at every return to the menu.</summary>
    userDataInitComplete = 0,

    /// <summary>Posted as soon as a record has been loaded, before the server's copy is taken from it.</summary>
    recordLoaded = 1,

    /// <summary>Posted with the tank once the server has upgraded one whose missing coins the player paid in gems.</summary>
    tankUpgradedWithGems = 2,

    /// <summary>Posted with whether the player's record now names a guild.</summary>
    haveGuild = 3,

    /// <summary>Posted once an account's record has been read at the login and the menu has been told.</summary>
    accountRecordRead = 4,

    /// <summary>Posted as a friend request comes.</summary>
    friendRequestCame = 5,

    /// <summary>Posted as the first battle starts offline, before the room's properties are needed.</summary>
    offlineTutorialStarted = 6,
}
