using Durnax.Engine.Painting;

namespace Durnax.Game.Art;

public static partial class Widgets
{
    public static Image Icon(Picture picture = default, float size = 64) => Illustration(picture).Size(size);

    /// <summary>A picture that fills the room it is given, keeping its shape.</summary>
    public static Image Illustration(Picture picture = default) =>
        new() { Picture = picture, Directional = picture.Name is { } name && PointsTheWayOfReading.Contains(name) };

    // The pictures that a right-to-left layout shows the other way round; a clock, a play sign or a tank keeps its face.
    static readonly HashSet<string> PointsTheWayOfReading = ["back", "arrow-left", "arrow-right", "send"];

    /// <summary>A player's picture in a frame. Set its <see cref="Image.Picture"/>.</summary>
    public static Image Portrait(Picture picture = default, float size = 88, Color? frame = null)
    {
        var radius = size * 0.24f;
        var rim = Math.Max(5, size * 0.06f);
        var skin = new BoxStyle(Theme.Navy)
        {
            Radius = radius,
            Border = rim - 1,
            BorderColor = frame ?? Theme.Muted,
            Shadow = Skins.Lift,
        };
        return Icon(picture, size).Skinned(new BoxSkin(skin)).Pad(rim).Fit(PictureFit.Cover).Rounded(radius - rim);
    }

    /// <summary>A number after its icon: "coin", "gem", "trophy".</summary>
    public static AmountLabel Amount(Picture icon, long value = 0, float size = Theme.BodySize) => new(icon, value, size);

    /// <summary>What the player owns of a currency, on a pill, with a plus if there is a way to get more.</summary>
    public static AmountLabel Counter(Picture icon, Action? onAdd = null)
    {
        var counter =
            Amount(icon).Skinned(Skins.Pill).Height(60).MinWidth(onAdd == null ? 200 : 264).Pad(right: onAdd == null ? 24 : 0);
        counter.Icon.Size(76).Margin(left: -12);
        counter.Label.Grow();
        return counter.Holding(onAdd == null ? null : IconButton("plus", Look.Positive, onAdd,
            size: 64).Named($"add-{icon.Name}"));
    }

    public static ProgressBar Bar(Color? color = null, float height = 40, float value = 0) =>
        new ProgressBar { Color = color ?? Theme.Blue, Value = value }.Height(height).MinWidth(120);

    /// <summary>A shade over its parent, for a cooldown.</summary>
    public static Dial Cooldown(float radius = BoxStyle.Round) => new Dial { Radius = radius }.Cover();

    public static Dial RingDial(Color color, float size, float thickness = 10) =>
        new Dial { Color = color, Thickness = thickness }.Size(size);

    /// <summary>A bar in segments, for a stat from 1 to 5.</summary>
    public static Rating Pips(int value = 0, int outOf = 5, Color? color = null) =>
        new Rating(outOf) { Value = value, Color = color ?? Theme.Orange }.Height(28).MinWidth(outOf * 48);

    public static Rating StarRating(int value = 0, int outOf = 5, float size = 48) =>
        new Rating(outOf, "star") { Value = value }.Size(outOf * size * 1.1f, size);

    /// <summary>A count on the top right corner of its parent.</summary>
    public static CountBadge Badge(int count = 0) => new CountBadge(count).At(Anchor.TopRight, -12, -12).PopIn();

    /// <summary>A mark on the top right corner of its parent that says "look here".</summary>
    public static Widget AlertDot() =>
        Layers(Literal("!", Theme.SmallSize)).Skinned(Skins.Plate(Theme.Red)).Size(40).At(Anchor.TopRight, -10, -10)
            .PassThrough().Pulsing(0.1f);

    /// <summary>A word or two on a coloured plate: a rarity, "new", a discount.</summary>
    public static Widget Chip(Label text, Color color) =>
        Layers(text.Font(Theme.SmallSize).Outlined()).Skinned(Skins.Plate(color, radius: 14)).Pad(16, 5).Hug().PassThrough();

    /// <summary>A chip stuck askew over the top left corner of its parent.</summary>
    public static Widget Sticker(Label text, Color? color = null) =>
        Chip(text, color ?? Theme.Red).At(Anchor.TopLeft, -12, -8).Turned(-10);

    /// <summary>A level or a rank on a small shield of colour.</summary>
    public static Widget NumberPlate(Label number, Color? color = null, float size = 56) =>
        Layers(number.Font(size * 0.54f).Outlined())
            .Skinned(Skins.Plate(color ?? Look.Secondary.Bottom, size * 0.3f)).Size(size).Pad(4, 0).PassThrough();

    /// <summary>A wide, bright headline: a victory, a new level.</summary>
    public static Widget Banner(Label text, Look? look = null) =>
        Layers(text.Font(72).Outlined()).Skinned(Skins.Ribbon(look ?? Look.Primary)).Pad(96, 16, 96, 24).Hug().Shining().PopIn();

    public static Image Spinner(float size = 96) => Icon("spinner", size).Spinning(360);

    /// <summary>A soft light in the middle of its parent; put it before what it lights.</summary>
    public static Image Glow(Color color, float size) => Icon("glow", size).Colored(color).At(Anchor.Center);

    /// <summary>Slowly turning rays in the middle of its parent, for behind a reward.</summary>
    public static Image Rays(Color color, float size) => Icon("rays", size).Colored(color).At(Anchor.Center).Spinning();
}
