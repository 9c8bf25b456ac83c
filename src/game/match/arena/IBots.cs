namespace Durnax.Game.Match.Arena;

/// <summary>
/// What a match asks of the scene's bots, which the bots keep: they fill the room's free places, and give each bot that
/// arrives its brain. The scene hands the hub its own.
/// </summary>
public interface IBots
{
    /// <summary>The bots stand under this.</summary>
    SceneObject Object { get; }

    /// <summary>Asks for one bot after a delay. None comes if the room is full by then.</summary>
    void CreateSmartBot(float timer);

    /// <summary>Tops a sparse room up with one more bot, once a match.</summary>
    void Step2();

    /// <summary>The play has begun: one of the warriors that this client made becomes the minion that keeps it close.</summary>
    void ChooseMinion();

    /// <summary>The brain that a bot starts with on this copy, or none.</summary>
    BotBrain? BrainFor(SmartBot bot);
}
