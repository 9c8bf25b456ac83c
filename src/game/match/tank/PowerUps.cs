namespace Durnax.Game.Match.Tank;

/// <summary>The kinds of power-up, as <see cref="TankBase.TakeGif"/> takes them.</summary>
public static class PowerUps
{
    public const byte Heal = 0;
    public const byte Speed = 1;
    public const byte Level = 2;
    public const byte Reload = 3;
    public const byte Experience = 4;
    public const byte FireRate = 5;
    public const byte SkillReload = 6;
}
