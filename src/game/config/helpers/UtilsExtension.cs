namespace Durnax.Game.Config;

/// <summary>Words the backend's answer to a gift code.</summary>
public static class UtilsExtension
{
    public static string GetErrorMsg(int errorCode) => errorCode switch
    {
        >= 0 => "Valid code",
        -1 => LocalizationText.GetText("wrongGiftCodeContent"),
        -2 => LocalizationText.GetText("giftcodeWasUsed"),

        // A code that everybody has used up is not one that this player has used.
        -13 => LocalizationText.GetText("giftcodeUsedUp"),
        -4 => LocalizationText.GetText("giftcodeInputWarn"),
        -10 => LocalizationText.GetText("giftcodeCanNotUseByOwner"),
        -11 => LocalizationText.GetText("giftcodeUseLimitFromYoutuber"),
        -12 => LocalizationText.GetText("giftcodeUseDelay"),
        _ => $"Unknow error: {errorCode}",
    };
}
