namespace Durnax.Game.Config;

/// <summary>The skills' ids, which are also their places in the catalogue.</summary>
public static class SkillIds
{
    public const int Shield = 0;
    public const int Grapeshot = 1;
    public const int TimerBomb = 2;
    public const int SuperRocket = 3;
    public const int Invisible = 4;
    public const int ReaperSaliva = 5;
    public const int MirrorShield = 6;
    public const int IceBall = 7;
    public const int Lazer = 8;
    public const int FlameThrower = 9;
}
