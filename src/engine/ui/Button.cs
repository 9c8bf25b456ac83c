namespace Durnax.Engine.Ui;

/// <summary>Anything that can be clicked. It dips while held, and swells a little under the mouse.</summary>
public class Button : Control, IClickListener
{
    const float HeldScale = 0.95f;
    const float HoverGrowth = 6;
    const float DipSeconds = 0.1f;

    Glide swell;

    public Handlers Clicked { get; } = new();

    /// <summary>Runs when the player clicks it while it is switched off, to say why.</summary>
    public Handlers Refused { get; } = new();

    /// <summary>Whether it answers the pointer with a movement and a sound. A backdrop does not.</summary>
    public bool GivesFeedback { get; set; } = true;

    /// <summary>Its first label, shown or not.</summary>
    public Label Caption => First<Label>();

    /// <summary>Its first image, shown or not.</summary>
    public Image Icon => First<Image>();

    // A card that only shows something must not pretend to be a button.
    protected virtual bool Responds => GivesFeedback && (!Clicked.IsEmpty || Behaviours.Count > 0);

    /// <summary>Does what a click does, unless it is switched off.</summary>
    public virtual void Click()
    {
        if (Interactable)
            Clicked.Invoke();
    }

    void IClickListener.OnClick(Pointer pointer)
    {
        if (!Interactable)
        {
            Refused.Invoke();
            return;
        }

        if (Responds)
            Ui.AnnounceClick(this);
        Click();
    }

    protected override Pose CurrentPose()
    {
        if (!Responds)
            return base.CurrentPose();

        var hoverScale = 1 + HoverGrowth / Math.Max(Frame.Width, Frame.Height);
        return base.CurrentPose().With(new Pose(swell.Towards(IsHeld ? HeldScale : IsHovered ? hoverScale : 1, DipSeconds)));
    }
}
