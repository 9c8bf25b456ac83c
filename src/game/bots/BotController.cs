namespace Durnax.Game.Bots;

// TODO(bots): only what the tanks call is declared.
/// <summary>Creates the bots.</summary>
public sealed class BotController : Behaviour
{
    public enum Brain : byte { Warrior = 0, Noob = 1, Hero = 2, Terminator = 3, Boss = 4, Trainer = 100, None = 200 }

    public static BotController? instant => Singles.Find<BotController>();

    public UltronBrain ultronBrain = new();

    public void CreateSmartBot(float timer) { }

    public SceneObject botMovePointContainer = null!;

    public void Step2() { }
}
