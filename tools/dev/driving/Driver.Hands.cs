using Durnax.Engine.Ui;
using Durnax.Game.Ads.House;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;

namespace Durnax.Dev.Driving;

public sealed partial class Driver
{
    const int FramesToReact = 12;
    const int DragFrames = 20;
    const float StillPixels = 2;
    const string CloseAdName = "closeAd";
    const string QuestReminderYes = "messageOk";
    const string QuestReminderNo = "messageCancel";

    /// <summary>Waits until the label or object can be reached and has stopped moving, then clicks it.</summary>
    public Driver Click(string textOrName) => Click(Locate(textOrName));

    public Driver Click(Vector2 pixel) => Point(pixel).Press(Key.MouseLeft);

    /// <summary>Two clicks as fast as the game can tell them apart.</summary>
    public Driver DoubleClick(string textOrName)
    {
        Point(Locate(textOrName));
        App.Input.Press(Key.MouseLeft);
        App.Input.Release(Key.MouseLeft);
        return Press(Key.MouseLeft);
    }

    public Driver Point(Vector2 pixel)
    {
        App.Input.MoveMouse(pixel);
        return this;
    }

    public Driver Drag(string from, string to) => Drag(Locate(from), Locate(to));

    public Driver Drag(Vector2 from, Vector2 to)
    {
        Point(from).Down(Key.MouseLeft);
        for (var frame = 0; frame <= DragFrames; frame++)
        {
            Point(Vector2.Lerp(from, to, (float)frame / DragFrames));
            World.Step();
        }

        return Up(Key.MouseLeft).React();
    }

    /// <summary>Turns the wheel where the pointer is; negative notches go down a list.</summary>
    public Driver Scroll(float notches)
    {
        App.Input.TurnWheel(notches);
        return React();
    }

    public Driver Type(string text)
    {
        World.Typed.Add(text);
        App.Input.Type(text);
        return React();
    }

    public Driver Press(Key key) => Down(key).Up(key).React();

    public Driver Hold(Key key, float seconds) => Down(key).Wait(seconds).Up(key);

    /// <summary>Holds the mouse down on a control, as on a stepper that repeats.</summary>
    public Driver Hold(string textOrName, float seconds) =>
        Point(Locate(textOrName)).Down(Key.MouseLeft).Wait(seconds).Up(Key.MouseLeft).React();

    /// <summary>Leaves the key down, without letting time pass.</summary>
    public Driver Down(Key key)
    {
        App.Input.Press(key);
        return this;
    }

    public Driver Up(Key key)
    {
        App.Input.Release(key);
        return this;
    }

    /// <summary>The pixel at which a click reaches the label or object, once it is at rest.</summary>
    public Vector2 Locate(string textOrName)
    {
        Vector2? last = null;
        Until(IsAtRest, $"'{textOrName}' can be clicked");
        return last!.Value;

        bool IsAtRest()
        {
            if (textOrName != CloseAdName)
                DismissInterstitial();
            if (textOrName is not (QuestReminderYes or QuestReminderNo))
                PutOffGuildQuests();
            var before = last;
            last = Inspector.Seek(textOrName);
            return (last - before)?.Length() <= StillPixels;
        }
    }

    /// <summary>Closes an interstitial that stands in the way, as soon as it lets a player.</summary>
    static void DismissInterstitial()
    {
        if (HouseAdsClient.instance?.Showing is { Kind: HouseSpot.Format.Interstitial, CloseControl.Active: true } spot)
            spot.Close();
    }

    /// <summary>
    /// Says no to the reminder that a member without a guild quest meets on leaving the guild's page, so that a script
    /// on its way elsewhere goes there; a script that answers the reminder itself clicks its buttons.
    /// </summary>
    static void PutOffGuildQuests()
    {
        var reminder = LocalizationText.GetText("questRemindChoose");
        if (PopupController.instance?.guildMessage is { Active: true } message && Inspector.Texts().Any(seen => seen.Text == reminder))
            message.btnCancel.Clicked.Invoke();
    }

    Driver React()
    {
        World.Step(FramesToReact);
        return this;
    }
}
