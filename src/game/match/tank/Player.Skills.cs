namespace Durnax.Game.Match.Tank;

public sealed partial class Player
{
    /// <summary>Stands for whichever skill is selected.</summary>
    public const int SelectedSkill = -1;

    /// <summary>The pause between two aimed shots of a skill.</summary>
    public const float delaySkillTime = 0.3f;

    /// <summary>The selected skill.</summary>
    public int skillType { get; private set; } = SkillIds.Grapeshot;

    /// <summary>The next press of the shoot control fires the selected skill.</summary>
    public bool isActiveSkill { get; private set; }
    public bool isPressSkill1 { get; private set; }
    public bool isPressSkill2 { get; private set; }
    public bool isPressSkill3 { get; private set; }
    public float nextskillfire { get; private set; }

    /// <summary>The next tap on the screen chooses where the ice ball goes.</summary>
    public bool isWaitForScreen { get; private set; }

    public bool skipFirstTouch { get; private set; }

    /// <summary>The level of the selected skill.</summary>
    public byte levelToSend => LevelOf(skillType);

    /// <summary>The slot, from 0, whose skill is selected.</summary>
    public int? PressedSlot => isPressSkill3 ? 2 : isPressSkill1 ? 0 : isPressSkill2 ? 1 : null;

    /// <summary>The level at which the player has a skill.</summary>
    public static byte LevelOf(int skill) =>
        Singles.Find<ISkillLender>()?.LentSkillLevel ?? (byte)(ApplicationUser.Current.OwnedSkill(skill)?.LevelSkill ?? 1);

    public void StartTouchSkill1() => StartTouchSkill(0);

    public void StartTouchSkill2() => StartTouchSkill(1);

    public void StartTouchSkill3() => StartTouchSkill(2);

    /// <summary>Selects the skill of a slot, counted from 0.</summary>
    public void StartTouchSkill(int slot)
    {
        (isPressSkill1, isPressSkill2, isPressSkill3) = (slot == 0, slot == 1, slot == 2);
        isActiveSkill = true;
        nextskillfire = Time.Now + delaySkillTime;
    }

    public void SelectSkill(int skill) => skillType = skill;

    /// <summary>The shoot control fires the gun again, though the skill's slot stays pressed.</summary>
    public void DisarmSkill() => isActiveSkill = false;

    public void ResetTouchSkill() => isPressSkill1 = isPressSkill2 = isPressSkill3 = isActiveSkill = false;

    /// <summary>Fires a skill.</summary>
    public void CheckShootType(int idSkill)
    {
        if (idSkill == SelectedSkill)
            idSkill = skillType;

        if (idSkill != SkillIds.IceBall)
            OnEndTouchSkill();

        if (idSkill is SkillIds.Shield or SkillIds.Grapeshot)
            Run(chipleShoot(LevelOf(SkillIds.Grapeshot)));
        else
            Shoottype3(idSkill, LevelOf(idSkill));
    }

    /// <summary>Throws the armed ice ball at a place, and rests the gun for a while after it.</summary>
    public void ThrowIceBall(Vector3 place, float gunPause)
    {
        replica.Call(CreateBombPrezze, place, levelToSend);
        skipFirstTouch = isWaitForScreen = isActiveSkill = false;
        myHud_cs.SetDefaultUI();
        OnEndTouchSkill();
        shootnormaltype.RestFor(gunPause);
        shootnormaltype.targetThrow_Obj?.Active = false;
        skillType = SelectedSkill;
    }

    /// <summary>Ends the use of the pressed slot's button. Skills that last end theirs when they run out.</summary>
    public void OnEndTouchSkill()
    {
        if (PressedSlot is not { } slot
            || skillType is SkillIds.Invisible or SkillIds.MirrorShield or SkillIds.Lazer or SkillIds.FlameThrower)
            return;

        Hub.OnEndSkill(slot);
        if (skillType is not (SkillIds.TimerBomb or SkillIds.ReaperSaliva))
            return;

        isActiveSkill = false;
        Hub.HideSkillHighlight(skillType);
        myHud_cs.SetDefaultUI();
    }

    /// <summary>The shield button.</summary>
    public void StartTouchRightBTN()
    {
        if (currentHealth > 0)
            replica.Call(cmdActiveShiedmsg, LevelOf(SkillIds.Shield));
    }

    public void CallInvisibleSkill() => replica.Call(RpcInvisible, LevelOf(SkillIds.Invisible));

    public void CallMirrorShield()
    {
        if (!isCallMirShield)
            replica.Call(RpcMirrorShield, LevelOf(SkillIds.MirrorShield));
    }

    /// <summary>Gives up an ice ball that waits for its tap.</summary>
    public void CancelFrozenSkill()
    {
        if (!isWaitForScreen)
            return;

        skipFirstTouch = false;
        OnIceBallThrown();
        Hub.HideSkillHighlight(SkillIds.IceBall);
        myHud_cs.SetDefaultUI();
    }

    [Remote]
    public void cmdActiveShiedmsg(byte lvshield)
    {
        if (CalledByController())
            RpcActiveShield(lvshield);
    }

    [Remote]
    public void RpcInvisible(byte lvSkill)
    {
        if (CalledByController())
            Invisible(lvSkill);
    }

    [Remote]
    public void RpcMirrorShield(byte lvSkill)
    {
        if (CalledByController())
            MirrorShield(lvSkill);
    }

    public override void CreateSuperBullet(Vector3 pos, Quaternion rota, byte type, byte bulletlv, int id)
    {
        if (type is SkillIds.Lazer or SkillIds.FlameThrower)
            isActiveSkill = false;

        base.CreateSuperBullet(pos, rota, type, bulletlv, id);
    }

    protected override void OnIceBallThrown()
    {
        isActiveSkill = isWaitForScreen = false;
        skillType = SkillIds.Shield;
    }
}
