namespace Durnax.Game.Menu;

/// <summary>
/// Today's position on the leaderboard, for a few seconds of the player's sight: while a popup covers the start page
/// its time stands still, so that it never runs out unseen behind one.
/// </summary>
public sealed class RankNotice : View
{
    const float Seconds = 5;

    readonly RankLabel notifyTodayTxt = new();

    float secondsLeft;

    public void Show(byte newPos, byte oldPos, bool isShow)
    {
        notifyTodayTxt.Show(newPos, oldPos);

        if (!isShow || newPos is 0 or BackendSession.Unranked)
            return;

        Active = true;
        secondsLeft = Seconds;
    }

    public void Close()
    {
        secondsLeft = 0;
        Active = false;
    }

    protected override void OnFrame()
    {
        if (MainMenu.instance?.IsStartPageCovered == true)
            return;

        secondsLeft -= Time.Delta;
        Active = secondsLeft > 0;
    }

    protected override Widget Layout() =>
        Toast(Icon("leaderboard", 56), Label("todayRank"), notifyTodayTxt).Pad(32, 8).At(Anchor.Top).KeptOffControls();
}

/// <summary>A position, with an arrow that says which way it has moved.</summary>
public sealed class RankLabel : View
{
    readonly Label position = Heading().Colored(Theme.Orange);
    readonly Image arrow = Icon("arrow-up", 44);

    public void Show(byte newPos, byte oldPos)
    {
        position.Text = $"#{newPos}";
        arrow.Active = newPos != oldPos;

        var hasFallen = newPos > oldPos;
        arrow.Picture = hasFallen ? "arrow-down" : "arrow-up";
        arrow.Color = hasFallen ? Theme.Red : Theme.Green;
    }

    protected override Widget Layout() => Row(gap: 8, position, arrow);
}
