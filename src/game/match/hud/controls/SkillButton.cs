namespace Durnax.Game.Match.Hud.Controls;

/// <summary>The button of a skill slot, with the shots that are left before its reload.</summary>
public abstract class SkillButton(int slot) : CooldownButton(slot)
{
    const float AimRingSize = 232;
    const float KnobSize = 64;

    public int BulletNum { get; private set; } = 1;

    /// <summary>The skill is an aimed one.</summary>
    public bool isShootType { get; private set; }

    public SkillJoyStick Stick { get; private set; } = null!;

    /// <summary>Puts a skill into the slot.</summary>
    public void Show(int skill, int level)
    {
        var info = ConfigGame.Current.skillInformations[skill];
        normal_Spr = info.skillImageCircleActive;
        SetCooldown(info.skillReloadtime[level]);
        isShootType = GameController.IsShootType(skill);
        BulletNum = ConfigGame.Current.skillBulletNumList[skill];
        ReloadBulletNum();
    }

    /// <summary>A skill with several shots has used one of them.</summary>
    public void SpendShot()
    {
        BulletNum--;
        ReloadBulletNum();
    }

    public void RefillShots(int shots) => BulletNum = shots;

    public void ReloadBulletNum() => CountText = BulletNum == 1 ? "" : $"{BulletNum}";

    /// <summary>Makes the button a stick as well.</summary>
    public Widget WithStick(Widget cancelArea)
    {
        var ring = Widget.Append(Layers().Skinned(HudSkins.AimRing).Size(AimRingSize).At(Anchor.Center).PassThrough().Hidden());
        var knob = Widget.Append(HudWidgets.Knob(Look.Primary, KnobSize).PassThrough().Hidden());
        Stick = new SkillJoyStick
        {
            button = this,
            cancelObj = cancelArea,
            JoystickBase = ring,
            Stick = knob,
            MovementRange = (AimRingSize - KnobSize) / 2,
            MoveBase = false,
            isShootType = true,
        };
        return Widget.Carrying(Stick).Named($"skill{Slot + 1}");
    }

    protected override void ShowUsesLeft() => ReloadBulletNum();
}

/// <summary>A skill button whose uses are told to whoever counts them.</summary>
public abstract class CountedSkillButton(int slot) : SkillButton(slot)
{
    public override void CallReload()
    {
        base.CallReload();
        VarnObserver.PostEvent(MatchEvent.SkillUsed, Slot);
    }
}

public sealed class Skill1Controller() : CountedSkillButton(0)
{
    protected override bool AlwaysFlashes => true;
}

public sealed class Skill2Controller() : CountedSkillButton(1);

public sealed class Skill3Controller() : CountedSkillButton(2);
