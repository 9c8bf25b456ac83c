namespace Durnax.Game.Menu;

/// <summary>News of a friend request, which fades away. A new one takes the place of the old.</summary>
public sealed class FriendNotice : View
{
    const float Seconds = 4;

    Label addFriendText = null!;
    float timerAddFriend;

    public void Show(string text)
    {
        addFriendText.Text = text;
        timerAddFriend = Time.Now + Seconds;
        Active = true;
    }

    protected override Widget Layout() => Toast(Icon("friends", 56), addFriendText = Label()).At(Anchor.Top, y: 240).KeptOffControls();

    protected override void OnFrame()
    {
        Widget.Alpha = Math.Max(0, timerAddFriend - Time.Now) / Seconds;
        Active = Widget.Alpha > 0;
    }
}
