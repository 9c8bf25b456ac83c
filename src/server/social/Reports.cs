using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Social;

/// <summary>Files what players and their games report in the table "reports", for the operator to read.</summary>
/// <remarks>
/// Complaints, ban appeals and bug reports stay until the operator clears them, whatever else arrives; the other kinds
/// make room for newer ones. A player files each kind a bounded number of times a day (UTC), so that nobody fills the
/// table, and what a day allows is more than an honest player or game sends.
/// </remarks>
public sealed class Reports : Feature
{
    public const string Feedback = "feedback";
    public const string Appeal = "appeal";
    public const string Complaint = "complaint";
    public const string Bug = "bug";
    public const string Purchase = "purchase";

    public const int FeedbackADay = 10;
    public const int AppealsADay = 3;
    public const int ComplaintsADay = 20;

    /// <summary>The game reports the failures that it catches by itself, and one fault may repeat in every match.</summary>
    public const int BugsADay = 50;

    public const int PurchasesADay = 100;

    /// <summary>The rows of the kinds that make room that are kept, the newest.</summary>
    public const int KeptReports = 20_000;

    const int MaxDetailsLength = 4000;

    /// <summary>The kind of feedback that asks for a ban to be lifted.</summary>
    const string AppealType = "BANNED";

    const string Lasting = $"('{Complaint}', '{Appeal}', '{Bug}')";

    static readonly Dictionary<string, int> ADay = new()
    {
        [Feedback] = FeedbackADay,
        [Appeal] = AppealsADay,
        [Complaint] = ComplaintsADay,
        [Bug] = BugsADay,
        [Purchase] = PurchasesADay,
    };

    /// <summary>Files a report of any kind, within no day's bound. Returns the report's number.</summary>
    public long File(string kind, string author, ScriptData contents)
    {
        var line = Database.First<long>(
            "INSERT INTO reports VALUES (NULL, @Now, @author, @kind, @details) RETURNING line",
            new { Now, author, kind, details = Call.Cut(contents.Json, MaxDetailsLength) });
        if (!IsLasting(kind))
        {
            Database.Execute(
                $"""
                DELETE FROM reports WHERE kind NOT IN {Lasting} AND line <= (
                    SELECT line FROM reports WHERE kind NOT IN {Lasting} ORDER BY line DESC LIMIT 1 OFFSET @KeptReports)
                """,
                new { KeptReports });
        }

        return line;
    }

    public static bool IsLasting(string kind) => kind is Complaint or Appeal or Bug;

    [Handles(EventCodes.SendFeedback, Access.LockedOutPlayer)]
    ScriptData FileFeedback(Call call) =>
        File(call.Attributes.GetString("TYPE") == AppealType ? Appeal : Feedback, call);

    [Handles(EventCodes.Bug, Access.LockedOutPlayer)]
    [Handles(EventCodes.BugTracking, Access.LockedOutPlayer)]
    ScriptData FileBug(Call call) => File(Bug, call);

    [Handles(EventCodes.ReportUser)]
    ScriptData FileComplaint(Call call) => File(Complaint, call);

    [Handles(EventCodes.TrackPlayerPurchase)]
    ScriptData FilePurchase(Call call) => File(Purchase, call);

    ScriptData File(string kind, Call call)
    {
        var today = Now / Duration.Day * Duration.Day;
        var filed = Database.First<int>(
            "SELECT count(*) FROM reports WHERE player_id = @PlayerId AND kind = @kind AND time >= @today",
            new { call.PlayerId, kind, today });
        if (filed >= ADay[kind])
            return Success(Refusals.TooManyReports);

        File(kind, call.PlayerId, call.Attributes);
        return Success();
    }
}
