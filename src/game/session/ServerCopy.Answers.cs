namespace Durnax.Game.Session;

// What the guild items and an upgrade leave on and held, as their answers give it; the tutorial's answers have the same
// shape.
public static partial class ServerCopy
{
    /// <summary>The boost and the frame that the server has on, whatever was asked; the member's own row shows the frame.</summary>
    public static void TakeActiveItems(ScriptData answer)
    {
        if (GuildGameSpark.Read<BoostActived>(answer, "boostActived") is { } boost)
            User.boostActived = boost;
        if (answer.GetInt("frameActived") is { } frame)
            TakeFrame(frame);
        Post(Changed.Player);
    }
}
