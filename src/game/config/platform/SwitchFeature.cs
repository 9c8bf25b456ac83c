namespace Durnax.Game.Config;

/// <summary>The feature switches that arrive as one remote setting.</summary>
public sealed class SwitchFeature
{
    public bool isChooseLangAtStart;
    public bool isInputNameForNewPlayer;

    public static SwitchFeature GetJsonData(string json) => JsonText.Read<SwitchFeature>(json);
}
