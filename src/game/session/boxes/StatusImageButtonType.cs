namespace Durnax.Game.Session;

/// <summary>The looks of a button or a status mark, by the numbers that the remote settings use for them.</summary>
public enum StatusImageButtonType
{
    BLUE,
    GREEN,
    GREY,
    RED,
    YELLOW,
    GLASS,
    Online,
    OffLine,
    BoxSlotBtn,
    OpeningBoxBtn,
    Nobox,
    LIGHT_YELLOW,
    ITEMBLUE,
    YELLOW_BTN_LEFT,
    GREY_BTN_LEFT,
    GREEN_BTN_LEFT,
}
