namespace Durnax.Game.Match.Tank;

// What the viewer sees of a tank is worked out from its state every frame. Ice, cloaks, bushes and reveals overlap in
// any order, and none of them has to know what to restore when it ends.
public abstract partial class TankBase
{
    public const float nonInvisibleTime = 0.3f;

    const int EnemyMarker = 0;
    const int UnknownMarker = 3;
    const int AllyMarker = 6;
    const int RobotMarker = 10;

    /// <summary>The bushes that the tank is in.</summary>
    public readonly List<InvisibleArena> motherInvisibles = [];

    /// <summary>Hidden, by the skill or by a bush.</summary>
    public bool isInvisible { get; private set; }

    public bool isInvisibleTussock { get; private set; }

    /// <summary>The game time until which a hidden tank stays revealed.</summary>
    public float timerNonInvisible { get; private set; }

    bool awaitsViewersTeam;

    /// <summary>A bush takes the tank in, and hides it until it has left the last bush that it is in.</summary>
    public void EnterTussock(InvisibleArena bush)
    {
        motherInvisibles.Add(bush);
        isInvisible = isInvisibleTussock = true;
    }

    public void LeaveTussock(InvisibleArena bush)
    {
        motherInvisibles.Remove(bush);
        isInvisibleTussock = motherInvisibles.Count > 0;
        isInvisible = isInvisibleTussock || IsCloaked;
    }

    public bool IsOnViewersSide => Hub.localPlayer?.teamId == teamId;

    /// <summary>Whether the player at this client can see the tank.</summary>
    public bool IsSeen => !IsInvisible() || IsOnViewersSide || (!IsCloaked && SharesBushWithViewersSide());

    public Material GetCurrentMaterial() => meshRenderer[0].Material;

    /// <summary>Shows a hidden tank for a moment.</summary>
    public void NonInvisible()
    {
        if (isInvisible && IsAlive)
            timerNonInvisible = Time.Now + nonInvisibleTime;
    }

    /// <summary>Colours name, bar, ring and marker by the tank's side, as soon as the viewer's own is known.</summary>
    public void SetColorName()
    {
        mapMarker.Paint(UnknownMarker);
        myHud_cs.label.Color = Color.Yellow;
        awaitsViewersTeam = !Net.Me.IsAssigned;
        if (awaitsViewersTeam)
            return;

        var inTeams = Net.Room?.Mode.HasTwoSides ?? false;
        var isAlly = inTeams && Net.Me.Team == teamId;
        var side = IsLocalPlayer ? NotifyIngameController.colorGreen
            : isAlly ? NotifyIngameController.colorBlue
            : NotifyIngameController.colorRed;
        pedestal.Tint = myHud_cs.healthBar_color = side;
        myHud_cs.label.Color = inTeams ? side : AtLevel(Hub.teams, teamId).color;
        if (!IsLocalPlayer)
            mapMarker.Paint(isSuperRobo ? RobotMarker : isAlly ? AllyMarker : inTeams ? EnemyMarker : teamId);
    }

    protected void WearSkin(int index)
    {
        var skins = childTankTypeForThisPlayer.tankSkins;
        tankSkinForThisPlayer = skins.ElementAtOrDefault(index) ?? skins[0];
        Model.SetSkin(tankSkinForThisPlayer.mainMaterial);
    }

    protected sealed override void OnLateFrame()
    {
        if (awaitsViewersTeam)
            SetColorName();

        tankObj.Active = IsSeen;
        mapMarker.Show(tankObj.Active && !IsLocalPlayer);
        myHud_cs.ShowHitFlash(isEffectTank);

        var material = IsFrozen ? TankSkins.Frozen
            : !isInvisible ? tankSkinForThisPlayer.mainMaterial
            : IsOnViewersSide ? TankSkins.HiddenAlly
            : TankSkins.HiddenEnemy;
        if (!ReferenceEquals(material, GetCurrentMaterial()))
            Model.SetSkin(material);
    }

    bool SharesBushWithViewersSide()
    {
        foreach (var bush in motherInvisibles)
        {
            if (bush.ContainsMyTeam())
                return true;
        }

        return false;
    }

    void LeaveBushes()
    {
        isInvisible = isInvisibleTussock = false;
        while (motherInvisibles is [.., var bush])
        {
            motherInvisibles.Remove(bush);
            bush.Forget(this);
        }
    }
}
