namespace Durnax.Game.Session;

/// <summary>How the player signs in. The numbers are stored on the device.</summary>
public enum LoginType : byte
{
    None = 0,
    LoginBySocial = 1,
    LoginByDevice = 2,
    LoginByBrimvex = 3,

    /// <summary>A guest whose record lives on this device. Also the event that opens and closes the online features.</summary>
    LoginByLocal = 4,
}
