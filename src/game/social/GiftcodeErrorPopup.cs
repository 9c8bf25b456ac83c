namespace Durnax.Game.Social;

/// <summary>Why a gift code or a batch of streamer codes was refused, by the server's number.</summary>
public sealed class GiftcodeErrorPopup : View
{
    Label titleTxt = null!;
    Label contentTxt = null!;

    public static GiftcodeErrorPopup? instance => Singles.Find<GiftcodeErrorPopup>();

    /// <summary>A negative code also shows the popup.</summary>
    public int errorCode
    {
        get;
        set
        {
            field = value;
            if (value < 0)
                OnShowPopup();
        }
    }

    /// <summary>Stores the code and shows the popup for it.</summary>
    public void Show(int code)
    {
        errorCode = code;
        OnShowPopup();
    }

    public void OnShowPopup()
    {
        Active = true;
        // The number is the server's; the player reads what went wrong below it.
        titleTxt.Text = LocalizationText.GetText("error");
        contentTxt.Text = UtilsExtension.GetErrorMsg(errorCode);
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Dialog(titleTxt = Label(), width: 840,
            Column(gap: 24,
                Layers(Glow(Theme.Red.WithAlpha(0.35f), 360), Icon("warning", 160)),
                contentTxt = Paragraph(),
                Button("ok", Look.Primary, () => Active = false)),
            onClose: () => Active = false)
        .OnBackKey(() => Active = false);
    }
}
