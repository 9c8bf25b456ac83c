namespace Durnax.Engine.Ui;

/// <summary>A number that trails its target for the eye's sake. It moves only when it is read for painting.</summary>
public struct Glide
{
    /// <summary>After a longer gap between reads the widget was out of sight, and has no need to catch up slowly.</summary>
    const float StaleSeconds = 0.25f;

    float value;
    double? readAt;

    /// <summary>Moves on and returns the number. It covers most of the way in <paramref name="seconds"/>.</summary>
    public float Towards(float target, float seconds)
    {
        const float TimeConstants = 3;

        var now = App.Current.Time.ExactReal;
        var passed = (float)(now - readAt ?? StaleSeconds);
        readAt = now;
        return value = passed >= StaleSeconds ? target : float.Lerp(target, value, MathF.Exp(-TimeConstants * passed / seconds));
    }

    /// <summary>Is there at once, and glides on from there.</summary>
    public float Jump(float target)
    {
        readAt = App.Current.Time.ExactReal;
        return value = target;
    }
}
