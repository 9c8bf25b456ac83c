namespace Durnax.Game.Ads;

/// <summary>The skins of buttons and status marks, in the order of <see cref="StatusImageButtonType"/>.</summary>
public static class StatusImgMenu
{
    public static readonly IReadOnlyList<Skin> listBtn =
    [
        Look.Secondary, Look.Positive, Look.Disabled, Look.Danger, Look.Primary, Skins.Glass,
        Skins.Plate(Theme.Green), Skins.Plate(Theme.Steel),
        new Look(Color.Hex(0x2A8BD8), Color.Hex(0x1A5AA8)), Look.Positive, Skins.Glass,
        Look.Of(Theme.Gold), Skins.RowSelected, Look.Primary, new Look(Color.Hex(0x31457F), Color.Hex(0x22315F)), Look.Positive,
    ];

    public static Skin Of(StatusImageButtonType type) => listBtn[(int)type];
}
