using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Social;

/// <summary>Files what players and their games report in the table "reports", for the operator to read.</summary>
public sealed class Reports : Feature
{
    const int MaxDetailsLength = 4000;
    const int KeptReports = 20_000;

    /// <summary>Returns the report's number.</summary>
    public long File(string kind, string author, ScriptData contents) => Database.First<long>(
        """
        INSERT INTO reports VALUES (NULL, @Now, @author, @kind, @details);
        DELETE FROM reports WHERE line <= last_insert_rowid() - @KeptReports;
        SELECT last_insert_rowid()
        """,
        new { Now, author, kind, details = Call.Cut(contents.Json, MaxDetailsLength), KeptReports });

    [Handles(EventCodes.SendFeedback, Access.LockedOutPlayer)]
    void FileFeedback(Call call) => File("feedback", call);

    [Handles(EventCodes.Bug, Access.LockedOutPlayer)]
    [Handles(EventCodes.BugTracking, Access.LockedOutPlayer)]
    void FileBug(Call call) => File("bug", call);

    [Handles(EventCodes.ReportUser)]
    void FileComplaint(Call call) => File("complaint", call);

    [Handles(EventCodes.TrackPlayerPurchase)]
    void FilePurchase(Call call) => File("purchase", call);

    void File(string kind, Call call) => File(kind, call.PlayerId, call.Attributes);
}
