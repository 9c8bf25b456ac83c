namespace Durnax.Game.Bots;

// TODO(bots): only what the session calls is declared.
/// <summary>The backend's bot profiles.</summary>
public sealed class BotData
{
    public void GetInfoBot(List<ScriptData> listSmartBot) { }
}
