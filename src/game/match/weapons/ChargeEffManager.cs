namespace Durnax.Game.Match.Weapons;

/// <summary>Shows how far a tank has charged its shot: one glow for each stage.</summary>
public sealed class ChargeEffManager(SceneObject[] eff_obj) : Behaviour
{
    const int None = -1;

    public int ShownStage => Array.FindIndex(eff_obj, glow => glow.Active);

    public void showChargeEff(int index)
    {
        if (index < eff_obj.Length)
            ShowOnly(index);
        else
            Log.Info($"NOT FOUND CHARGE EFF FOR TYPE INDEX:{index}");
    }

    public void HideChargeEff() => ShowOnly(None);

    protected override void OnDisable() => HideChargeEff();

    void ShowOnly(int stage)
    {
        for (var i = 0; i < eff_obj.Length; i++)
            eff_obj[i].Active = i == stage;
    }
}
