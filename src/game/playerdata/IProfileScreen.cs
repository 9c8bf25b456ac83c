namespace Durnax.Game.PlayerData;

/// <summary>The menu's screen of another player's profile, which shows a profile once the data layer has it.</summary>
public interface IProfileScreen
{
    /// <summary>The profile on show; none while the screen is closed.</summary>
    UserInformation? Item { get; set; }

    /// <summary>The menu's screen, or none outside the menu.</summary>
    static IProfileScreen? Found => Singles.Find<IProfileScreen>();
}
