namespace Durnax.Game.Match.Tank;

/// <summary>The arrow on the ground ahead of the player's own turret. It is red while the gun cannot fire.</summary>
public sealed class ArrowTank : Behaviour
{
    static readonly Color defaultColor = Color.White.WithAlpha(0.9f);

    public readonly MeshRenderer arrow_spr = new(TankArt.AimArrow, Material.Transparent) { Tint = defaultColor };

    static Player? LocalTank => GameController.Instance?.localPlayer.IfExists();

    public void SetToRed()
    {
        arrow_spr.Tint = Color.Red;
        LocalTank?.SetArrowToColorRed();
    }

    public void SetToDefault()
    {
        arrow_spr.Tint = defaultColor;
        LocalTank?.SetArrowRangeToDefault();
    }

    protected override void Build()
    {
        Position = Position with { Y = TankArt.GroundMarkHeight };
        Object.Add(arrow_spr);
    }
}
