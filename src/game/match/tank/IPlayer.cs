namespace Durnax.Game.Match.Tank;

/// <summary>Any tank, human or bot, as projectiles, the aim assist, bushes and brains see it.</summary>
public interface IPlayer
{
    /// <summary>Kills less deaths.</summary>
    int GetMyScore();

    /// <summary>It is the super robot, or carries the stone.</summary>
    bool IsSuperRobo();

    int GetMyHealth();
    TankEff GetMyEff();
    int GetTeamId();
    byte GetTankLV();
    SceneObject GetTransform();
    bool IsInvisible();
    bool IsInvisibleInGrass();

    /// <summary>A shot or a hit has just given it away.</summary>
    bool IsNonInvisible();

    ScoreItem GetScoreItem();
    int GetMaxHealth();
    SceneObject GetTankObj();
    MapMarker GetMapMarker();
    byte GetPlayerId();
    void SetInvisibleTussock(bool status);
    IReadOnlyList<MeshRenderer> GetMeshRenderers();
    void SetInvisible(bool status);
    MainTankType.ChildTankType.TankSkin GetTankSkinForThisPlayer();
    MainTankType.ChildTankType GetTankForThisPlayer();
    List<InvisibleArena> GetMotherInvisibles();
    Vector3 GetVelocity();
    int GetTankPlayerLevel();
    int GetTankPlayerStartDmg();
    int GetTankPlayerStartHp();
    void AddGalaxyStoneScore(byte score);
    Replica GetReplica();
    float GetShootRange();
}
