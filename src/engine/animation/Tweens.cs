namespace Durnax.Engine.Animation;

/// <summary>
/// Starts tweens on scene objects. For a sequence, chain with <see cref="Tween.Then"/> or yield <see cref="Tween.Done"/>.
/// </summary>
public static class Tweens
{
    extension(SceneObject target)
    {
        /// <summary>Calls <paramref name="apply"/> with the eased progress from 0 to 1.</summary>
        public Tween Animate(float seconds, Action<float> apply) => new(target, seconds, () => apply);

        public Tween Animate(float from, float to, float seconds, Action<float> set) =>
            target.Animate(seconds, progress => set(float.Lerp(from, to, progress)));

        public Tween Animate(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
            target.Animate(seconds, progress => set(Vector2.Lerp(from, to, progress)));

        public Tween Animate(Color from, Color to, float seconds, Action<Color> set) =>
            target.Animate(seconds, progress => set(Color.Lerp(from, to, progress)));

        public Tween MoveTo(Vector3 position, float seconds) =>
            Towards(target, seconds, () => target.Position, position, value => target.Position = value);

        public Tween MoveLocallyTo(Vector3 position, float seconds) =>
            Towards(target, seconds, () => target.LocalPosition, position, value => target.LocalPosition = value);

        public Tween ScaleTo(Vector3 scale, float seconds) =>
            Towards(target, seconds, () => target.LocalScale, scale, value => target.LocalScale = value);

        public Tween ScaleTo(float scale, float seconds) => target.ScaleTo(new Vector3(scale), seconds);

        public Tween TurnLocallyTo(Quaternion rotation, float seconds) => new(target, seconds, () =>
        {
            var from = target.LocalRotation;
            return progress => target.LocalRotation = Quaternion.Slerp(from, rotation, progress);
        });

        /// <summary>Swells from scale 1 and settles back, to draw the eye to a change.</summary>
        public Tween Pulse(float swell = 0.25f, float seconds = 0.3f) =>
            target.Animate(seconds, progress => target.LocalScale = new Vector3(1 + swell * Curves.Arch(progress)));

        public void StopTweens() => App.Current.Get<TweenRunner>().StopAll(target);
    }

    static Tween Towards(SceneObject owner, float seconds, Func<Vector3> get, Vector3 to, Action<Vector3> set) =>
        new(owner, seconds, () =>
        {
            var from = get();
            return progress => set(Vector3.Lerp(from, to, progress));
        });
}
