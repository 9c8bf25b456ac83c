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

    /// <summary>Posted as the backend is lost while the menu is up, once the menu offers to connect again.</summary>
    disconnectedInMenu = 7,

    /// <summary>Posted as the backend is lost during a match, before the match starts the game over.</summary>
    disconnectedInMatch = 8,

    /// <summary>Posted as a record that has been loaded is announced, before the areas hear that it has loaded.</summary>
    recordAnnounced = 9,

    /// <summary>Posted once every area has been told of a record that has been loaded.</summary>
    recordTold = 10,

    /// <summary>Posted a few seconds after a record has been told, by when the remote settings' predictions have come.</summary>
    predictionsDue = 11,

    /// <summary>Posted with a <see cref="CurrencyChange"/> as a request of the session's own or a gift changes the coins.</summary>
    coinsChanged = 12,

    /// <summary>Posted with a <see cref="CurrencyChange"/> as a request of the session's own or a gift changes the gems.</summary>
    gemsChanged = 13,

    /// <summary>Posted with its <see cref="SpecialVersionController.PremiumGiftInfo"/> once the premium edition's gift is given.</summary>
    premiumGiftGiven = 14,

    /// <summary>Posted once the account being played has been tied to a new e-mail address and signs in by it.</summary>
    emailTied = 15,
}

/// <summary>An amount that the purse gained, or lost when negative, and what it came from.</summary>
public readonly record struct CurrencyChange(string Source, int Amount);
