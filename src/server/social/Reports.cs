using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Social;

/// <summary>Files what players and their games report in the table "reports", for the operator to read.</summary>
/// <remarks>
/// Complaints, ban appeals and bug reports stay until the operator clears them, whatever else arrives; a report of
/// another kind makes room once 20,000 reports have come after it. A player files each kind a bounded number of times a
/// day (UTC), more than an honest player or game sends, so that nobody fills the table.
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

    /// <summary>A report of a kind that makes room goes once this many reports of any kind have been filed after it.</summary>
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
    /// <remarks>
    /// Numbers follow one another, so each report passes judgement on the one filed <see cref="KeptReports"/> before it,
    /// which goes unless it is of a kind that lasts: one step for each report, however many have been kept.
    /// </remarks>
    public long File(string kind, string author, ScriptData contents) => Database.First<long>(
        $"""
        INSERT INTO reports VALUES (NULL, @Now, @author, @kind, @details);
        DELETE FROM reports WHERE line = last_insert_rowid() - @KeptReports AND kind NOT IN {Lasting};
        SELECT last_insert_rowid()
        """,
        new { Now, author, kind, details = Call.Cut(contents.Json, MaxDetailsLength), KeptReports });

    [Handles(EventCodes.SendFeedback, Access.LockedOutPlayer)]
    ScriptData FileFeedback(Call call) =>
        File(call.Attributes.Read<FeedbackReport>().Kind == AppealType ? Appeal : Feedback, call);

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
