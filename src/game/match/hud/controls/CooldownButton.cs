namespace Durnax.Game.Match.Hud.Controls;

/// <summary>A round button that is grey and counts down after use, and flashes when it is ready again.</summary>
public abstract class CooldownButton(int slot) : View
{
    public const float Diameter = 128;

    const float FlashSeconds = 0.45f;

    /// <summary>The seconds that a reload takes.</summary>
    public float delayTime { get; private set; } = 45;

    /// <summary>The seconds since the reload began.</summary>
    public float timeLeft { get; private set; }

    protected Image face = null!;

    Dial radialProgress = null!;
    Label curDelay_txt = null!;
    Label count_txt = null!;
    Label key_txt = null!;
    Image countClock = null!;
    Widget selection = null!;
    Widget flash = null!;
    int shownHundredths = -1;

    /// <summary>Which of the three places it takes, from 0.</summary>
    public int Slot
    {
        get;
        protected set
        {
            field = value;
            key_txt.Text = $"{value + 1}";
        }
    } = slot;

    public bool isAvailable { get; private set; } = true;

    public bool IsCountingDown => curDelay_txt.Active;

    public Picture normal_Spr
    {
        get;
        set
        {
            field = value;
            ShowReadiness();
        }
    }

    /// <summary>Grey though ready, as a shield is in a shield-free zone.</summary>
    public bool Locked
    {
        get;
        set
        {
            field = value;
            ShowReadiness();
        }
    }

    /// <summary>The ring that says that the skill is armed or running.</summary>
    public bool Selected
    {
        get => selection.Active;
        set => selection.Active = value;
    }

    /// <summary>The text on the corner: shots left, or the seconds of a running skill.</summary>
    public string CountText
    {
        get => count_txt.Text;
        set
        {
            count_txt.Text = value;
            count_txt.Container!.Active = value.Length > 0;
            countClock.Active = false;
        }
    }

    /// <summary>Whether being made ready flashes even when it was ready already.</summary>
    protected virtual bool AlwaysFlashes => false;

    /// <summary>How long the reloads take from now on, as the skill's level or the lesson has it.</summary>
    public void SetCooldown(float seconds) => delayTime = seconds;

    public void ShowSeconds(float? seconds)
    {
        CountText = seconds is { } shown ? Measures.Decimal(shown, "F2") : "";
        countClock.Active = seconds is not null;
    }

    /// <summary>Starts the reload.</summary>
    public virtual void CallReload()
    {
        CountText = "";
        timeLeft = 0;
        Selected = isAvailable = false;
        ShowReadiness();
        ShowCountdown();
    }

    /// <summary>Makes the button ready at once.</summary>
    public void ActiveBtn()
    {
        Selected = false;
        BecomeReady(flashes: AlwaysFlashes || !isAvailable);
    }

    public void FlashRefill() => Get<Animator>().Trigger("full_fill");

    protected override Widget Layout() =>
        Layers(
            selection = Layers(Rays(Theme.Orange, Diameter * 1.9f), Layers().Skinned(HudSkins.Selection)).Cover(-8).Hidden(),
            Layers().Skinned(HudSkins.Socket),
            face = Illustration().Fit(Engine.Painting.PictureFit.Cover).Rounded().Cover(8),
            radialProgress = Cooldown().Cover(8),
            Layers().Skinned(HudSkins.Bezel).Cover(4),
            curDelay_txt = Label(size: Theme.TitleSize).Outlined().Cover(12).Hidden(),
            flash = Layers().Skinned(HudSkins.Flash).Cover().Faded(0).PassThrough(),
            Row(gap: 4, countClock = Icon("clock", 32), count_txt = Label(size: Theme.SmallSize).Outlined())
                .Skinned(Skins.Pill).MinWidth(44).Height(44).Pad(10, 0).PassThrough().At(Anchor.TopRight, -8, -16).Hidden(),
            HudWidgets.KeyCap(key_txt = Literal($"{Slot + 1}")))
        .Size(Diameter)
        .Carrying(new Animator(new Clip("rest", 0, _ => flash.Alpha = 0), new Clip("full_fill", FlashSeconds, PoseFlash)));

    protected override void OnFrame()
    {
        if (isAvailable)
            return;

        if (timeLeft >= delayTime)
            BecomeReady(flashes: true);
        else
            ShowCountdown();
    }

    protected virtual void ShowUsesLeft() => CountText = "";

    protected virtual void ShowFace() => (face.Picture, face.Grey) = (normal_Spr, Locked || !isAvailable);

    protected void BecomeReady(bool flashes)
    {
        isAvailable = true;
        timeLeft = delayTime;
        radialProgress.Value = 0;
        ShowReadiness();
        ShowUsesLeft();
        if (flashes)
            FlashRefill();
    }

    void ShowReadiness()
    {
        curDelay_txt.Active = !isAvailable;
        ShowFace();
    }

    void ShowCountdown()
    {
        timeLeft += Time.Delta;
        radialProgress.Value = 1 - timeLeft / delayTime;

        var remaining = Math.Max(0, delayTime - timeLeft);
        var hundredths = remaining < 1 ? Maths.RoundToInt(remaining * 100) : Maths.RoundToInt(remaining) * 100;
        if (hundredths != shownHundredths)
            curDelay_txt.Text = Measures.Decimal(hundredths / 100f, remaining < 1 ? "F2" : "F0");
        shownHundredths = hundredths;
    }

    void PoseFlash(float progress)
    {
        flash.Alpha = 1 - progress;
        flash.LocalScale = new Vector3(1 + progress / 2);
    }
}
