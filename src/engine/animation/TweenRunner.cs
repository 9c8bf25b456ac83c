namespace Durnax.Engine.Animation;

/// <summary>Advances an app's tweens.</summary>
sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public TweenRunner() => App.Current.Every(Phase.Animate, Advance);

    public void Add(Tween tween) => tweens.Add(tween);

    public void StopAll(SceneObject owner)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner)
                tween.Stop();
        }
    }

    void Advance()
    {
        var time = Time;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance(time);
            }
            catch (Exception exception)
            {
                tweens[i].Stop();
                Log.Error($"A tween of {tweens[i].Owner.Path} failed", exception);
            }
        }

        tweens.RemoveAll(tween => !tween.IsRunning);
    }
}
