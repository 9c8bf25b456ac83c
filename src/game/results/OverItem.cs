/*
 * Draws one tank's record as a row, with figures that depend on the kind of match. Assigning Item
 * redraws at once, so SetIsTeamMode has to come first; SetPosition reads the same flag to choose
 * between medal and number. Two labels change their meaning: a solo row shows kills in
 * damageDealTxt and the balance in score_txt, a team row shows damage or stones in the former and
 * kills in the latter. TeamGameOver sorts by ShowsDamage as well, so the order and the visible
 * figures change together.
 */
namespace Durnax.Game.Results;

/// <summary>One tank's row on a result screen.</summary>
public sealed class OverItem(Color side) : View
{
    const int Medals = 3;
    const int FigureWidth = 128;

    /// <summary>What a tank whose hits nobody recorded shows for its damage, rather than a made-up number.</summary>
    public const string Unrecorded = "–";

    /// <summary>
    /// Writing this field directly skips the redraw; assign Item instead.
    /// </summary>
    public ScoreItem? item;

    bool isTeamMode;
    Label name_txt = null!;
    Label rank_txt = null!;
    Image medal = null!;
    Image tank = null!;
    Widget youMark = null!;
    AmountLabel score_txt = null!;
    AmountLabel deathTxt = null!;
    AmountLabel damageDealTxt = null!;

    public ScoreItem? Item
    {
        get => item;
        set
        {
            item = value;
            OnChangeItem();
        }
    }

    /// <summary>
    /// Without a room this is false, and a team row falls back to stones.
    /// </summary>
    static bool CountsKills => Net.Room?.Mode is { } mode && ShowsDamage(mode);

    /// <summary>A team row shows the damage dealt where the match is fought for kills, and the stones elsewhere.</summary>
    public static bool ShowsDamage(RoomMode mode) => mode.IsDeathmatch || mode == RoomMode.TUTORIAL;

    /// <summary>
    /// Places count from 1: 3 gives "medal-3", while 0 and 4 give null.
    /// </summary>
    public static string? MedalOf(int place) => place is > 0 and <= Medals ? $"medal-{place}" : null;

    /// <summary>
    /// Outside matches fought for kills this is 0, and the player is not looked at.
    /// </summary>
    public static int GetScoreFromGalaxyStone(SceneObject? player) => CountsKills ? ScoreRow.GetScoreFromGalaxyStone(player) : 0;

    public void SetIsTeamMode(bool value) => isTeamMode = value;

    public void SetPosition(int pos)
    {
        medal.Picture = isTeamMode ? null : MedalOf(pos);
        rank_txt.Text = $"{pos}";
        // The number stands in for a missing medal: second place in a solo match shows only the
        // medal, while a team row has none and always shows its number.
        rank_txt.Active = medal.Picture.IsEmpty;
    }

    protected override Widget Layout() =>
        Row(gap: 16,
                Layers(rank_txt = Heading().Colored(Theme.Muted), medal = Icon(size: 68)).Width(68),
                tank = Icon(size: 92).Margin(0, -8),
                name_txt = Label(size: 34).Plain().Outlined().Left().Grow(),
                youMark = Chip(Label("you"), Look.Primary.Bottom),
                damageDealTxt = Figure("damage").Width(200),
                score_txt = Figure("sword"),
                deathTxt = Figure("skull"))
            .Height(84).Pad(12, 0, 16, 0);

    static AmountLabel Figure(Picture icon) => Amount(icon).Width(FigureWidth).Pack(Align.Start);

    void OnChangeItem()
    {
        // A null record hides the row and leaves the old texts in place, unseen until the next
        // record overwrites them.
        Active = item != null;
        if (item is null)
            return;

        // The bot check keeps a bot that carries the player's id from being marked as the player.
        youMark.Active = item.playerID == ApplicationUser.Current.userID && !item.IsBot;
        Widget.Skin = youMark.Active ? Skins.Accent(Theme.Orange) : Skins.Accent(side);
        name_txt.Text = item.Playername;
        // A tank id that is not found gets the general "tank" picture.
        tank.Picture = MainTankType.ChildTankType.GetChildTankTypeByTankID(item.tankId)?.sprite ?? "tank";
        deathTxt.Value = item.Bedestroyed;
        if (isTeamMode)
            ShowTeamFigures(item);
        else
            ShowSoloFigures(item);
    }

    void ShowSoloFigures(ScoreItem record)
    {
        damageDealTxt.Icon.Picture = "sword";
        // Narrows the label from the 200 that Layout gives it for damage, as a kill count needs no
        // more.
        damageDealTxt.Width(FigureWidth).Value = record.Destroyed;
        score_txt.Icon.Picture = "star";
        score_txt.Value = record.Balance;
    }

    void ShowTeamFigures(ScoreItem record)
    {
        score_txt.Value = record.Destroyed;
        SwitchIcon(CountsKills);

        // Stones come first because they need no damage info; only a kill match has to ask whether
        // hits were recorded.
        if (!CountsKills)
            damageDealTxt.Value = record.GalaxyStone;
        else if (record.dmgInfo is null)
            damageDealTxt.Text = Unrecorded;
        else
            damageDealTxt.Value = record.DamageDealt;
    }

    void SwitchIcon(bool isDeathmatchMode) => damageDealTxt.Icon.Picture = isDeathmatchMode ? "damage" : "stone";
}
