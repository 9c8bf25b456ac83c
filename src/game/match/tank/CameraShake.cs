namespace Durnax.Game.Match.Tank;

/// <summary>Shakes the match camera, fading out.</summary>
public sealed class CameraShake : Behaviour
{
    const float UsualAmount = 0.06f;
    const float UsualSeconds = 0.4f;

    static readonly Vector2 RadiansPerSecond = new(61, 47);

    float amount;
    float seconds;
    float secondsLeft;

    /// <summary>A negative amount or duration stands for the usual one.</summary>
    public static void ShakeCamera(float amountShaking, float durationShaking)
    {
        if (Camera.Main?.Find<CameraShake>() is not { } shake)
            return;

        shake.amount = amountShaking < 0 ? UsualAmount : amountShaking;
        shake.secondsLeft = shake.seconds = durationShaking < 0 ? UsualSeconds : durationShaking;
    }

    protected override void OnFrame()
    {
        if (secondsLeft <= 0)
            return;

        // It dies away steeply, so that it is felt without spoiling anyone's aim.
        secondsLeft = Math.Max(0, secondsLeft - Time.Delta);
        var sway = Vector2.Sin(RadiansPerSecond * secondsLeft) * amount * MathF.Pow(secondsLeft / seconds, 4);
        Get<Camera>().Shift = Object.Right * sway.X + Object.Up * sway.Y;
    }
}
