using System.Text.Json.Serialization;

namespace Durnax.Game.Bots;

/// <summary>The account that a bot plays under.</summary>
public sealed class Bot
{
    public string? UserID;
    public string? avatarStr;
    public string? displayName;
    public string? country;
    public int Exp;
    public int Level;

    /// <summary>Skin ids, each with its level in <see cref="lvTank"/>.</summary>
    public List<string> tankIDs = [];
    public List<int> lvTank = [];
    public SmartBot.Brain brain = SmartBot.Brain.None;

    /// <summary>The experience; setting it also sets the level.</summary>
    [JsonIgnore]
    public int EXP
    {
        get => Exp;
        set
        {
            Exp = value;
            GetLevel();
        }
    }

    public void GetLevel() => Level = ConfigGame.Current.AllEXPForLevel.Count(threshold => threshold <= Exp);
}
