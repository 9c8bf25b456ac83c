using TankSkin = Durnax.Game.Config.MainTankType.ChildTankType.TankSkin;

namespace Durnax.Game.Garage;

/// <summary>A tank that turns on its pad.</summary>
public sealed class SetTankController : GarageView
{
    const float DegreesPerSecond = 24;

    readonly TankModelGroup models = new();

    /// <summary>What shows the next time that the view does; with none, the skin in use.</summary>
    public TankSkin? skinChoosen { get; set; }

    public TankSkin? Shown { get; private set; }

    public void SetTank(TankSkin skin)
    {
        if (string.IsNullOrEmpty(skin.skinID))
            return;

        Shown = skin;
        models.Show(skin);
    }

    public void InitTankObj() => SetTank(string.IsNullOrEmpty(skinChoosen?.skinID) ? SkinInUse.Current : skinChoosen);

    protected override Widget Layout()
    {
        var panel = new ModelPanel { TurnSpeed = DegreesPerSecond };
        (panel.Lens.Target, panel.Lens.Size, panel.Lens.Pitch) = (new Vector3(0, 0.2f, 0), 0.8f, 20);
        panel.Mount.AddChild("tanks").Add(models);
        return Layers(panel.Bobbing(8, period: 4));
    }

    protected override void OnEnable() => InitTankObj();
}
