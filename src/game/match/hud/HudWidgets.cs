namespace Durnax.Game.Match.Hud;

/// <summary>The small parts that the controls are made of.</summary>
public static class HudWidgets
{
    /// <summary>The key that works a control, on the control's lower edge.</summary>
    public static Widget KeyCap(Label legend, Picture icon = default) =>
        Row(gap: 4, icon.IsEmpty ? null : Icon(icon, 30), legend.Font(24).Colored(Theme.Navy))
            .Skinned(HudSkins.KeyCap).MinWidth(40).Height(40).Pad(10, 0).PassThrough().At(Anchor.Bottom, 0, -20);

    public static Widget Knob(Look look, float size, Picture icon = default) =>
        Layers(icon.IsEmpty ? null : Illustration(icon))
            .Skinned(look.Round).Size(size).Pad(size * 0.2f, size * 0.16f, size * 0.2f, size * 0.24f).At(Anchor.Center);
}
