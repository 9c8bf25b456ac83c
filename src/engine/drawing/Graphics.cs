namespace Durnax.Engine.Drawing;

public enum Quality
{
    /// <summary>Half the particles, no point lights and no smoothing of edges.</summary>
    Low,

    /// <summary>All effects, and lightly smoothed edges where there is a graphics card.</summary>
    Medium,

    /// <summary>All effects, and fully smoothed edges where there is a graphics card.</summary>
    High,
}

/// <summary>An app's drawing settings.</summary>
public sealed class Graphics
{
    public static Graphics Current => App.Current.Get<Graphics>();

    public Quality Quality { get; set; } = Quality.High;

    /// <summary>Takes the present frame as a PNG. An app that is shown nowhere has none.</summary>
    public Func<byte[]>? Screenshot { get; set; }
}
