/*
 * Gives other code access to the tank's state: nearly all getters hand back a field as it stands,
 * so a list or object that they return is the tank's own, and changing it changes the tank. The
 * few answers that are worked out cover the robot, the shooting range and invisibility, where two
 * separate flags are both overruled while timerNonInvisible lies in the future.
 */
namespace Durnax.Game.Match.Tank;

public abstract partial class TankBase
{
    public int GetMyScore() => scoreItem.Balance;
    /// <summary>
    /// A tank that carries a stone counts too, so this can be true while the isSuperRobo property
    /// is false.
    /// </summary>
    public bool IsSuperRobo() => isSuperRobo || goalController.Exists();
    public int GetMyHealth() => currentHealth;
    public TankEff GetMyEff() => tankeff_cs;
    public int GetTeamId() => teamId;
    public byte GetTankLV() => tankLV;
    public SceneObject GetTransform() => Object;
    /// <summary>
    /// Being exposed leaves the flag set, so the tank vanishes again by itself once
    /// timerNonInvisible has passed.
    /// </summary>
    public bool IsInvisible() => isInvisible && !IsNonInvisible();
    public bool IsInvisibleInGrass() => isInvisibleTussock && !IsNonInvisible();
    public bool IsNonInvisible() => timerNonInvisible > Time.Now;
    public ScoreItem GetScoreItem() => scoreItem;
    public int GetMaxHealth() => maxHealth;
    public SceneObject GetTankObj() => tankObj;
    public MapMarker GetMapMarker() => mapMarker;
    public byte GetPlayerId() => playerId;
    public void SetInvisibleTussock(bool status) => isInvisibleTussock = status;
    public IReadOnlyList<MeshRenderer> GetMeshRenderers() => meshRenderer;
    public void SetInvisible(bool status) => isInvisible = status;
    public MainTankType.ChildTankType.TankSkin GetTankSkinForThisPlayer() => tankSkinForThisPlayer;
    public MainTankType.ChildTankType GetTankForThisPlayer() => childTankTypeForThisPlayer;
    public List<InvisibleArena> GetMotherInvisibles() => motherInvisibles;
    public abstract Vector3 GetVelocity();
    public abstract int GetTankPlayerLevel();
    public int GetTankPlayerStartDmg() => startBulletdamage;
    public int GetTankPlayerStartHp() => startHp;
    public void AddGalaxyStoneScore(byte score) => AddScoreBonusGalaxyStone(score);
    public Replica GetReplica() => replica;
    public float GetShootRange() => Hub.GetRangeScaleUI(TankId);
}
