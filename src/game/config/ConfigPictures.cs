namespace Durnax.Game.Config;

/// <summary>The names of the pictures that belong to the catalogue's records.</summary>
public static class ConfigPictures
{
    public static string Tank(string skinId) => $"tanks/{skinId}";

    public static string Skill(int skillId) => $"skills/{skillId}";
}
