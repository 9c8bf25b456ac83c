namespace Durnax.Game.Session;

/// <summary>How grave an error report is. The backend stores its name.</summary>
public enum LEVEL : byte
{
    DEBUG = 0,
    ERROR = 1,
    INFO = 2,
    WARN = 3,
}
