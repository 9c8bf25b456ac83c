namespace Durnax.Game.Match.Arena;

// Slots count from 0. The buttons keep their own cooldowns; the hub decides what a press does.
public sealed partial class GameController
{
    public const int SkillSlots = 3;

    readonly int[] slotSkills = [SkillIds.Grapeshot, SkillIds.TimerBomb, SkillIds.SuperRocket];
    bool pressedButton;

    /// <summary>A button has taken the current touch, which therefore neither aims nor shoots.</summary>
    public static bool isPressBtn
    {
        get => Instance?.pressedButton ?? false;
        set => Instance?.pressedButton = value;
    }

    /// <summary>The slot whose place the shield button has taken.</summary>
    public int shieldIndex { get; private set; }

    public int btnskill1ID => slotSkills[0];
    public int btnskill2ID => slotSkills[1];
    public int btnskill3ID => slotSkills[2];

    /// <summary>Whether a skill is aimed with its slot's stick.</summary>
    public static bool IsShootType(int id) =>
        id is SkillIds.Grapeshot or SkillIds.SuperRocket or SkillIds.IceBall or SkillIds.Lazer or SkillIds.FlameThrower;

    public int SkillIn(int slot) => slotSkills[slot];

    public void IsPressBtn() => pressedButton = true;

    /// <summary>Takes the slots' cooldowns anew from the levels of the skills that the player owns.</summary>
    public void LoadSkillLV()
    {
        foreach (var (slot, skill) in slotSkills.Index())
        {
            if (ApplicationUser.Current.OwnedSkill(skill) is { } owned)
                ui.skillButtons[slot].SetCooldown(Config.skillInformations[skill].skillReloadtime[owned.LevelSkill]);
        }
    }

    /// <summary>A slot's button was pressed, or its stick let go over the cancel zone.</summary>
    public void OnTouchSkill(int slot)
    {
        if (localPlayer.IfExists() is not { } tank)
            return;

        var (skill, button) = (slotSkills[slot], ui.skillButtons[slot]);
        pressedButton |= !button.isShootType;
        if (tank.isWaitForScreen)
            tank.CancelFrozenSkill();
        else if (button.isShootType)
            ToggleAim(tank, slot);
        else if (button.isAvailable)
            UseAtOnce(tank, skill, button);
    }

    /// <summary>One shot of a slot's skill has been fired; the last starts the cooldown.</summary>
    public void OnEndSkill(int slot)
    {
        var button = ui.skillButtons[slot];
        if (localPlayer.IfExists() is not { } tank || !button.isAvailable)
            return;

        if (button.BulletNum > 1)
        {
            button.SpendShot();
            return;
        }

        tank.ResetTouchSkill();
        tank.myHud_cs.SetDefaultUI();
        OnSkillEnded(slotSkills[slot]);
    }

    public void HideSkillHighlight(int skill) => ButtonOf(skill)?.Selected = false;

    /// <summary>Every frame of a skill that lasts.</summary>
    public void ShowSkillUI(int skill, float seconds) => ButtonOf(skill)?.ShowSeconds(seconds);

    /// <summary>Refills a skill's shots and starts its cooldown.</summary>
    public void OnSkillEnded(int skill)
    {
        if (ButtonOf(skill) is not { } button)
            return;

        button.RefillShots(Config.skillBulletNumList[skill]);
        button.CallReload();
        if (skill is SkillIds.Lazer or SkillIds.FlameThrower)
            localPlayer.IfExists()?.myHud_cs.SetDefaultUI();
    }

    public void OnTouchRightBTNShield()
    {
        if (localPlayer.IfExists() is not { slowSpeed: > 0 } tank)
            return;

        pressedButton = true;
        if (tank.lockShield || tank.isCallShield || !ui.shieldButton.isAvailable)
            return;

        VarnObserver.PostEvent(MatchEvent.SkillUsed);
        tank.StartTouchRightBTN();
        tank.CancelFrozenSkill();
    }

    public void OnEndTouchRightBTNShield()
    {
        if (ui.shieldButton.isAvailable)
            ui.shieldButton.CallReload();
    }

    /// <summary>Every frame of the player's shield. Level 0 is the one of a fresh spawn, which costs nothing.</summary>
    public void ShowShieldTime(byte level, float seconds)
    {
        ui.shieldButton.Selected = level > 0;
        if (ui.shieldButton.isAvailable)
            ui.shieldButton.ShowSeconds(seconds);
    }

    public void OnShieldEnded(byte level)
    {
        ui.shieldButton.Selected = false;
        ui.shieldButton.ShowSeconds(null);
        if (level > 0)
            OnEndTouchRightBTNShield();
    }

    /// <summary>The player has entered or left a zone where neither shield works.</summary>
    public void ShowShieldLock(bool locked)
    {
        ShieldAlertMSG(locked);
        ui.shieldButton.Locked = locked;
        ButtonOf(SkillIds.MirrorShield)?.Locked = locked;
    }

    public void ShieldAlertMSG(bool enable) => localPlayer.IfExists()?.myHud_cs.shield_obj.Active = enable;

    /// <summary>The refill pickup: every button is ready at once.</summary>
    public void ResetBulletNum()
    {
        if (localPlayer.IfExists() is not { } tank)
            return;

        tank.DisarmSkill();
        ui.shieldButton.ActiveBtn();
        foreach (var (slot, button) in ui.skillButtons.Index())
        {
            button.RefillShots(Config.skillBulletNumList[slotSkills[slot]]);
            button.ActiveBtn();
            button.ReloadBulletNum();
            button.FlashRefill();
        }
    }

    public void PressReloadBullet()
    {
        pressedButton = true;
        if (localPlayer.IfExists() is { } tank && tank.bulletNum != tank.maxBulletNum)
            tank.CallReloadBTN();
    }

    static void UseAtOnce(Player tank, int skill, SkillButton button)
    {
        switch (skill)
        {
            case SkillIds.TimerBomb or SkillIds.ReaperSaliva:
                tank.CheckShootType(skill);
                button.CallReload();
                break;

            // The button stays ready while the cloak lasts; pressing it again must not make that for ever.
            case SkillIds.Invisible when !tank.IsCloaked:
                button.Selected = true;
                tank.CallInvisibleSkill();
                break;
            case SkillIds.MirrorShield when tank is { lockShield: false, isCallMirShield: false, slowSpeed: > 0 }:
                button.Selected = true;
                tank.CallMirrorShield();
                break;
        }
    }

    void ToggleAim(Player tank, int slot)
    {
        var (skill, button) = (slotSkills[slot], ui.skillButtons[slot]);
        foreach (var aimed in ui.skillButtons.Where(each => each.isShootType))
            aimed.Selected = false;

        if (tank.isActiveSkill && tank.skillType == skill)
        {
            tank.DisarmSkill();
            tank.myHud_cs.SetDefaultUI();
        }
        else if (button.isAvailable && !tank.isUsingLazer && !tank.isUsingFire)
        {
            tank.SelectSkill(skill);
            tank.StartTouchSkill(slot);
            tank.ArrowTank?.SetToDefault();
            button.Selected = true;
        }
    }

    SkillButton? ButtonOf(int skill)
    {
        foreach (var button in ui.skillButtons)
        {
            if (button.Active && slotSkills[button.Slot] == skill)
                return button;
        }

        return null;
    }

    void SetUpSkillSlots()
    {
        foreach (var (slot, button) in ui.skillButtons.Index())
        {
            var key = $"sk{slot + 1}";
            button.Active = false;
            if (!Prefs.Has(key))
                continue;

            var skill = Prefs.GetInt(key);
            button.Active = skill > SkillIds.Shield && skill < Config.skillInformations.Count;
            slotSkills[slot] = button.Active ? skill : SkillIds.Shield;
            if (button.Active)
                button.Show(skill, Player.LevelOf(skill));
            else
                ui.shieldButton.TakePlaceOf(shieldIndex = slot);
        }
    }
}
