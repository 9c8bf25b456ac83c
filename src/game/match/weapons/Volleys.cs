namespace Durnax.Game.Match.Weapons;

/// <summary>One bullet of a volley that leaves all at once.</summary>
/// <param name="Muzzle">One of the tank's muzzles: <see cref="TankBase.LeftMuzzle"/> and so on.</param>
/// <param name="Corner">Degrees aside from the heading that the shot was sent with.</param>
/// <param name="IdStep">What it adds to the shot's id; bullets with the same id are one bullet to the damage records.</param>
public readonly record struct VolleyShot(int Muzzle, int Corner, int IdStep = 0);

/// <summary>A run of shots. They count down, and so read their corners from the end of the table.</summary>
/// <param name="AtOnce">One from the middle barrel, or two from the outer ones.</param>
/// <param name="Sweeps">Each shot follows the turret, instead of the heading with which the burst began.</param>
/// <param name="Jitters">A shot also takes back the corner of the one before.</param>
/// <param name="Alternates">Single shots leave the outer barrels in turn.</param>
public readonly record struct Burst(
    int Shots, int[] Corners, int AtOnce = 1, bool Sweeps = false, bool Jitters = false, bool Alternates = false)
{
    public int Muzzle(int left) =>
        AtOnce == 1 && !Alternates ? TankBase.MiddleMuzzle : left % 2 == 0 ? TankBase.LeftMuzzle : TankBase.RightMuzzle;

    public bool SharesId(int left) => Alternates && Muzzle(left) == TankBase.LeftMuzzle;

    public int Offset(int left) => TankBase.Corner(Corners, Alternates ? left - 1 : left)
        - (Jitters && left < Shots ? TankBase.Corner(Corners, left + 1) : 0);
}

/// <summary>The fragments that a bullet bursts into at the end of its range.</summary>
/// <param name="Corner">The degrees between two fragments.</param>
/// <param name="StartAngle">How far from the bullet's heading their fan is turned.</param>
public readonly record struct Spray(Template Fragment, int Count, float Corner, float DamageScale = 1, float StartAngle = 0);

/// <summary>The rounds of a gatling: a bot fires so many bursts before it rests, and each turns by its corner.</summary>
/// <param name="Count">A human's burst is always the first round.</param>
public readonly record struct GatlingRounds(int Count, int[] Corners);
