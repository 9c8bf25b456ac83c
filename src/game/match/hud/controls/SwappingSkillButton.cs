namespace Durnax.Game.Match.Hud.Controls;

/// <summary>The older kind of skill button: it has a second picture for its reload, and is ready whenever it appears.</summary>
public abstract class SwappingSkillButton(int slot) : SkillButton(slot)
{
    public Picture unactive_Spr { get; init; }

    protected override void OnEnable() => BecomeReady(flashes: false);

    protected override void ShowFace() => face.Picture = isAvailable ? normal_Spr : unactive_Spr;
}

public sealed class SkillButtonRightBot() : SwappingSkillButton(0)
{
    protected override bool AlwaysFlashes => true;
}

public sealed class SkillButtonRight() : SwappingSkillButton(1);

public sealed class SkillButtonRightMid() : SwappingSkillButton(2);
