namespace Durnax.Services.Backend;

/// <summary>A player's feedback: the text and its kind, the name of one of the feedback screen's choices.</summary>
public sealed record FeedbackReport(string Message, string Kind) : IScriptShape<FeedbackReport>
{
    const string MessageKey = "MSG";
    const string KindKey = "TYPE";

    public static FeedbackReport From(ScriptData data) => new(data.GetString(MessageKey) ?? "", data.GetString(KindKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[MessageKey] = Message;
        data[KindKey] = Kind;
    }
}

/// <summary>An error that the game reports: how grave it is, and what it says.</summary>
public sealed record BugReport(string Level, string Message) : IScriptShape<BugReport>
{
    const string LevelKey = "LEVEL";
    const string MessageKey = "MSG";

    public static BugReport From(ScriptData data) => new(data.GetString(LevelKey) ?? "", data.GetString(MessageKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[LevelKey] = Level;
        data[MessageKey] = Message;
    }
}

/// <summary>A failure that the game caught by itself: a short code that names it, and what it says. The server files what it carries.</summary>
public sealed record CaughtFailure(string Id, string Message) : IScriptShape<CaughtFailure>
{
    /// <summary>
    /// A report carries no more of its message than this, so that a failure with a huge text still fits in a frame
    /// (<see cref="Wire.LongestFrame"/>), whose overrun would drop the player who reports it.
    /// </summary>
    public const int LongestMessage = 8 * 1024;

    const string IdKey = "id";
    const string MessageKey = "message";

    public static CaughtFailure From(ScriptData data) => new(data.GetString(IdKey) ?? "", data.GetString(MessageKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[IdKey] = Id.Length > LongestMessage ? Id[..LongestMessage] : Id;
        data[MessageKey] = Message.Length > LongestMessage ? Message[..LongestMessage] : Message;
    }
}

/// <summary>A purchase made with the game's own currency: the currency's name and the price, as text. The server files it whole.</summary>
public sealed record PurchaseReport(string Currency, string Price) : IScriptShape<PurchaseReport>
{
    const string CurrencyKey = "currency";
    const string PriceKey = "price";

    public static PurchaseReport From(ScriptData data) => new(data.GetString(CurrencyKey) ?? "", data.GetString(PriceKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[CurrencyKey] = Currency;
        data[PriceKey] = Price;
    }
}
