namespace Durnax.Game.Match.Tank;

// TODO(hud): answer these from the sticks.
public sealed partial class Player
{
    /// <summary>The shoot stick has been tapped rather than dragged.</summary>
    static bool IsShootTap => false;

    /// <summary>A skill stick is being dragged.</summary>
    static bool IsAimingSkill => false;

    /// <summary>Whether a skill stick has been tapped rather than dragged; such a tap counts once.</summary>
    static bool TakeSkillTap() => false;

    /// <summary>Lets the move stick take touches again.</summary>
    static void FreeMoveStick() { }
}
