namespace Durnax.Game.Config;

/// <summary>A tank family. Its place in the catalogue is the digit that its tanks' ids begin with.</summary>
public sealed partial class MainTankType
{
    public string mainTankName = "";
    public string topDescription = "";

    // How many rating marks the garage lights.
    public int indexOfHP;
    public int indexOfDamage;
    public int indexOfSpeed;

    /// <summary>The family's tanks, in the order of their id's letter.</summary>
    public List<ChildTankType> childTankTypes = [];

    /// <summary>A family is pictured by its first tank.</summary>
    public Picture sprite => childTankTypes[0].sprite;
}
