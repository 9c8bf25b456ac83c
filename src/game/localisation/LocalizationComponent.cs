namespace Durnax.Game.Localisation;

/// <summary>Keeps the label that carries it filled from a text key, decorated as its fields say.</summary>
public sealed class LocalizationComponent : Behaviour
{
    /// <summary>An empty key switches the component off.</summary>
    public string key { get; init; } = "";

    /// <summary>Fills "#NUMBER" when above zero, unless there is a <see cref="valueStr"/>.</summary>
    public int valueNumber { get; init; }

    /// <summary>Fills "#NAME".</summary>
    public string valueStr { get; init; } = "";
    public string addFirstStr { get; init; } = "";
    public string addLastStr { get; init; } = "";
    public bool isUpperCaseFirstLetter { get; init; }

    public void OnChangeLanguage()
    {
        if (Object is not Label label)
            return;

        var text = LocalizationText.GetText(key);
        if (valueStr != "")
            text = LocalizationText.GetText(key, valueStr);
        else if (valueNumber > 0)
            text = LocalizationText.GetText(key, valueNumber);

        label.Text = addFirstStr + (isUpperCaseFirstLetter ? LocalizationText.UppercaseFirstLetter(text) : text) + addLastStr;
    }

    protected override void OnEnable()
    {
        if (key == "")
            return;

        LocalizationController.instance.AddCallbackChangeLanguage(OnChangeLanguage);
        Run(FillAtEndOfFrame());
    }

    protected override void OnDisable() => LocalizationController.instance.RemoveCallbackChangeLanguage(OnChangeLanguage);

    // Whoever showed the label may still be setting its values.
    IEnumerator<Wait> FillAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        OnChangeLanguage();
    }
}
