namespace Durnax.Game.Match.Weapons;

/// <summary>A turret's answer to a shot: the gun jumps back and slides home, and the muzzle lights up meanwhile.</summary>
public sealed class ShootEffObj(SceneObject gun, params SceneObject[] eff_obj) : Behaviour
{
    const float FlashSeconds = 0.06f;
    const float RecoilSeconds = 0.16f;

    float age = RecoilSeconds;
    float depth;

    public void CallShock(float rate)
    {
        (age, depth) = (0, rate);
        SetActive(true);
    }

    public void SetActive(bool value)
    {
        foreach (var effect in eff_obj)
            effect.Active = value;
    }

    protected override void OnEnable() => SetActive(false);

    protected override void OnLateFrame()
    {
        if (age >= RecoilSeconds)
            return;

        age += Time.Delta;
        var left = 1 - Maths.Clamp01(age / RecoilSeconds);
        gun.LocalPosition = Vector3.Back * (depth * left * left);
        if (age > FlashSeconds)
            SetActive(false);
    }
}
