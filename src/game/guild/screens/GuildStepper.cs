namespace Durnax.Game.Guild.Screens;

/// <summary>A value between a minus and a plus button, as the guild's forms use them.</summary>
public static class GuildStepper
{
    public static Line Stepper(string name, Label value, Action down, Action up) =>
        Row(12,
            IconButton("minus", Look.Secondary, down, size: 64).Named($"{name}Down"),
            value.Width(180),
            IconButton("plus", Look.Secondary, up, size: 64).Named($"{name}Up"));

    /// <summary>A caption on the left and a stepper on the right.</summary>
    public static Line Field(string key, Widget control) =>
        Row(Label(key).Colored(Theme.Muted).Left().Grow(), control).MinHeight(72);
}
