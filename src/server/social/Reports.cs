using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Social;

/// <summary>Files what players and their games report in the table "reports", for the operator to read.</summary>
public sealed class Reports : Feature
{
    const int MaxDetailsLength = 4000;
    const int KeptReports = 20_000;

    [Handles(EventCodes.SendFeedback, Access.LockedOutPlayer)]
    void FileFeedback(Call call) => File("feedback", call);

    [Handles(EventCodes.Bug, Access.LockedOutPlayer)]
    [Handles(EventCodes.BugTracking, Access.LockedOutPlayer)]
    void FileBug(Call call) => File("bug", call);

    [Handles(EventCodes.ReportUser)]
    void FileComplaint(Call call) => File("complaint", call);

    [Handles(EventCodes.TrackPlayerPurchase)]
    void FilePurchase(Call call) => File("purchase", call);

    void File(string kind, Call call) => Database.Execute(
        """
        INSERT INTO reports VALUES (NULL, @Now, @PlayerId, @kind, @details);
        DELETE FROM reports WHERE line <= last_insert_rowid() - @KeptReports
        """,
        new { Now, call.PlayerId, kind, details = Call.Cut(call.Attributes.Json, MaxDetailsLength), KeptReports });
}
