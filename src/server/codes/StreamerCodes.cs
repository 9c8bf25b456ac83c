/*
 * Keeps each streamer's batch of codes in two tables: a row for the batch, and a row for each code
 * with its user. Create writes both, viewers redeem through GiftCodes, which calls Find,
 * HasUsedBatchOf and MarkUsed, and Claim pays once all are used. A batch row is open while its
 * claim time is null; after that it only times the cooldown. Describe and Create both answer with
 * State.
 */
using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Codes;

public sealed record StreamerCode(string Code, string OwnerId, string? UsedBy);

/// <summary>
/// Batches of single-use codes that a streamer hands to viewers. Once every code of the batch is used, the streamer
/// claims a gem apiece; the next batch may be made a day after that.
/// </summary>
public sealed class StreamerCodes : Feature
{
    public const int FewestCodes = StreamerLimits.Fewest;
    public const int MostCodes = StreamerLimits.Most;
    public const int GemsPerCode = 1;
    public const long Cooldown = Duration.Day;

    const int OutOfRange = -4;
    /// <summary>
    /// Sent in the place of the gem count, where being negative sets it apart from a payout.
    /// </summary>
    const int NothingToClaim = -1;
    const int CodeLength = 12;

    /// <summary>No 0, O, 1 or I, which a viewer copying from a video would mix up.</summary>
    const string Letters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>
    /// The match is exact and the codes are made of capitals, so the caller upper-cases what was
    /// typed.
    /// </summary>
    public StreamerCode? Find(string code) => Database.First<StreamerCode>(
        "SELECT code AS Code, owner_id AS OwnerId, used_by AS UsedBy FROM streamer_codes WHERE code = @code", new { code });

    /// <summary>A viewer takes one code of each batch.</summary>
    public bool HasUsedBatchOf(string ownerId, string viewerId) => Database.First<bool>(
        "SELECT 1 FROM streamer_codes WHERE owner_id = @ownerId AND used_by = @viewerId", new { ownerId, viewerId });

    /// <summary>
    /// The update itself does not look at an earlier user, so UsedBy must be checked first, as
    /// UseStreamerCode does.
    /// </summary>
    public void MarkUsed(StreamerCode code, string viewerId) => Database.Execute(
        "UPDATE streamer_codes SET used_by = @viewerId, used_at = @Now WHERE code = @Code",
        new { viewerId, Now, code.Code });

    [Handles(EventCodes.GetStreamerGiftcode)]
    ScriptData Describe(Call call) => State(call.PlayerId);

    [Handles(EventCodes.CreateStreamerGiftcode)]
    ScriptData Create(Call call)
    {
        var count = call.Int(StreamerCodesOrder.CountKey);
        if (count is < FewestCodes or > MostCodes)
            return Success(OutOfRange);

        var batch = Batch(call.PlayerId);
        // An open batch or a running cooldown changes nothing and answers the present state. A
        // streamer without a batch passes both tests.
        if (batch is { Claimed: null } || CooldownLeft(batch) > 0)
            return State(call.PlayerId);

        // The claimed batch's row goes first, so that Batch finds one row for each owner.
        Database.Execute("DELETE FROM streamer_batches WHERE owner_id = @PlayerId", new { call.PlayerId });
        Database.Execute(
            "INSERT INTO streamer_batches VALUES (@PlayerId, @count, @Now, NULL)", new { call.PlayerId, count, Now });
        // An ignored insert adds 0 to made, so another code is drawn until exactly count rows are
        // in.
        for (var made = 0; made < count;)
        {
            var code = new string([.. Enumerable.Range(0, CodeLength).Select(_ => Letters[Random.Next(Letters.Length)])]);
            made += Database.Execute(
                "INSERT OR IGNORE INTO streamer_codes VALUES (@code, @PlayerId, NULL, NULL)", new { code, call.PlayerId });
        }

        return State(call.PlayerId);
    }

    [Handles(EventCodes.StreamerReward)]
    ScriptData Claim(Call call)
    {
        var player = call.Player;
        if (Batch(player.Id) is not { Claimed: null } batch || UsedCount(player.Id) < batch.Count)
            return new StreamerClaim(NothingToClaim, new()).ToScriptData();

        var gems = (int)batch.Count * GemsPerCode;
        player.Give(gems: gems);
        // With the codes gone, UsedCount starts from 0 for the next batch, and HasUsedBatchOf lets
        // earlier viewers take part again.
        Database.Execute("DELETE FROM streamer_codes WHERE owner_id = @Id", player);
        // The row stays because its claim time starts the cooldown and stops a second claim.
        Database.Execute("UPDATE streamer_batches SET claimed = @Now WHERE owner_id = @Id", new { Now, player.Id });
        return new StreamerClaim(gems, new(null, player.Gems)).ToScriptData();
    }

    ScriptData State(string ownerId)
    {
        var batch = Batch(ownerId);
        if (batch is not { Claimed: null })
        {
            // Rounded up, so 1,500 ms left shows as 2 seconds and 0 appears only once Create would
            // accept.
            return new StreamerBatch([], [], 0, 0, (int)Math.Ceiling(CooldownLeft(batch) / (double)Duration.Second)).ToScriptData();
        }

        var codes = Database.List<string>("SELECT code FROM streamer_codes WHERE owner_id = @ownerId ORDER BY rowid", new { ownerId });
        var prize = new StreamerPrize(GiftCodeGroups.Gem, "", (int)batch.Count * GemsPerCode, Times: 1);
        return new StreamerBatch([prize], [.. codes], (int)batch.Count, UsedCount(ownerId), 0).ToScriptData();
    }

    /// <summary>
    /// Milliseconds left: a claim 20 hours ago leaves 4 hours. No batch, or an open one, gives 0,
    /// so Create tests for an open batch separately.
    /// </summary>
    long CooldownLeft(BatchRow? batch) => batch?.Claimed is { } claimed ? Math.Max(0, claimed + Cooldown - Now) : 0;

    int UsedCount(string ownerId) => Database.First<int>(
        "SELECT count(*) FROM streamer_codes WHERE owner_id = @ownerId AND used_by IS NOT NULL", new { ownerId });

    BatchRow? Batch(string ownerId) => Database.First<BatchRow>(
        "SELECT count AS Count, claimed AS Claimed FROM streamer_batches WHERE owner_id = @ownerId", new { ownerId });

    sealed record BatchRow(long Count, long? Claimed);
}
