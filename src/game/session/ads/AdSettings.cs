namespace Durnax.Game.Session;

/// <summary>
/// The ad settings as the remote settings give them. The button style and the show rates are missing when the
/// settings could not be read whole.
/// </summary>
public sealed record AdSettings(AdsBonusCondition BonusCondition, int TotalFrequency, int BattleBoxDelay, int NewUserFrequency)
{
    public StatusImageButtonType? ButtonType { get; init; }

    public AdsShowRate? ShowRate { get; init; }
}
