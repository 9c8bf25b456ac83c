using Durnax.Engine.Painting;

namespace Durnax.Game.Art;

/// <summary>The skin of a button: a glossy, rounded face on a darker lip.</summary>
public sealed record Look(Color Top, Color Bottom) : Skin
{
    /// <summary>The height of the lip; content is centred on the face above it.</summary>
    public const float Lip = 8;

    const float Outline = 3;

    /// <summary>The one main action of a screen.</summary>
    public static readonly Look Primary = new(Color.Hex(0xFFCF2E), Color.Hex(0xF79A05));

    public static readonly Look Secondary = new(Color.Hex(0x1FD6FF), Color.Hex(0x0A8FEA));

    /// <summary>Claiming and gaining.</summary>
    public static readonly Look Positive = new(Color.Hex(0x82EA1C), Color.Hex(0x3DB00A));

    public static readonly Look Danger = new(Color.Hex(0xFF6670), Color.Hex(0xDB2740));
    public static readonly Look Premium = new(Color.Hex(0xCB7DFF), Color.Hex(0x8C3BEB));

    /// <summary>Cancelling, and whatever should not draw the eye.</summary>
    public static readonly Look Quiet = new(Color.Hex(0x4C63A6), Color.Hex(0x34477F));

    /// <summary>Not available now, though it still answers a click.</summary>
    public static readonly Look Disabled = new(Color.Hex(0x7C8499), Color.Hex(0x5A6176));

    public float Radius { get; init; } = 22;

    /// <summary>This look as a disc or a pill.</summary>
    public Look Round => this with { Radius = BoxStyle.Round };

    public static Look Of(Color color) => new(color.Lighter(0.12f), color.Darker(0.2f));

    // The rounder twin is a property too, and printing it would print its own twin without end.
    protected override bool PrintMembers(System.Text.StringBuilder builder)
    {
        builder.Append($"Top = {Top}, Bottom = {Bottom}, Radius = {Radius}");
        return true;
    }

    public override void Paint(DrawList list, Rect area, Widget widget)
    {
        var radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);
        var light = widget is Control { IsHeld: false, IsHovered: true } ? 0.12f : 0;
        var body = area.Grow(-Outline);
        var face = body with { Height = body.Height - Math.Min(Lip, area.Height / 10) };

        list.Box(area, new BoxStyle(Theme.Ink) { Radius = radius, Shadow = Skins.Lift });
        list.Box(body, new BoxStyle(Bottom.Darker(0.36f)) { Radius = radius - Outline });
        list.Box(face, new BoxStyle(Top.Lighter(light))
        {
            FadeTo = Bottom.Lighter(light),
            Radius = radius - Outline,
            Border = 2,
            BorderColor = Top.Lighter(0.3f),
            Shine = widget.Gleam,
        });
        Skins.PaintGloss(list, face.Grow(-5), radius - Outline - 5);
    }
}
