namespace Durnax.Engine;

/// <summary>The points of a frame at which a system can run, in their order.</summary>
public enum Phase
{
    /// <summary>Network messages and service answers arrive.</summary>
    Receive,

    /// <summary>Once per physics step, after the behaviours' own step.</summary>
    Physics,

    /// <summary>Touches reach the interface, before the behaviours' frame step.</summary>
    Pointer,

    /// <summary>Tweens, animations, agents and particles advance, before the late frame step.</summary>
    Animate,

    /// <summary>The interface is arranged, after destruction and scene changes.</summary>
    Layout,

    /// <summary>Outgoing traffic is sent.</summary>
    EndOfFrame,
}
