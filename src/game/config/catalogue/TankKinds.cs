namespace Durnax.Game.Config;

/// <summary>When a tank fires: on release, after charging, or for as long as the trigger is held.</summary>
public enum TYPESHOOTTANK
{
    NORMAL,
    CHARGING,
    MULTI,
}

/// <summary>The distance at which a tank prefers to fight.</summary>
public enum ShootRange
{
    SHORT,
    NORMAL,
    LONG,
}

/// <summary>The tanks of the catalogue, numbered in catalogue order.</summary>
public enum TankType
{
    NONE,
    Tank0_A,
    Tank0_B,
    Tank0_C,
    Tank0_D,
    Tank0_E,
    Tank0_F,
    Tank1_A,
    Tank1_B,
    Tank1_C,
    Tank2_A,
    Tank2_B,
    Tank3_A,
    Tank3_B,
    Tank4_A,
    Tank4_B,
    Tank5_A,
    Tank5_B,
}
