using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>What the game reports of itself, filed whole by the server, keeps the keys that the operator's rows hold.</summary>
public sealed class ReportShapeTests
{
    [Fact]
    public void A_failure_with_a_huge_text_is_reported_in_a_frame_that_the_server_takes()
    {
        // Quotes are escaped on the wire, so each takes two characters of the frame.
        var text = new ScriptData { ["event"] = "BugTracking", ["data"] = new CaughtFailure("crash", new string('"', 100_000)).ToScriptData() }.Json;
        Assert.InRange(text.Length, 2 * CaughtFailure.LongestMessage, Wire.LongestFrame);
        Assert.Equal(new string('"', CaughtFailure.LongestMessage),
            ScriptData.Parse(text).GetData("data")!.Read<CaughtFailure>().Message);
    }

    [Fact]
    public void Failures_purchases_and_quest_progress_are_reported_as_they_always_have_been()
    {
        Assert.Equal("""{"id":"shopLoad","message":"no offers"}""", new CaughtFailure("shopLoad", "no offers").ToScriptData().Json);
        Assert.Equal("""{"currency":"gem","price":"0"}""", new PurchaseReport("gem", "0").ToScriptData().Json);

        // "message" is a caught failure's text here, and a chat line in the team's chat; "id" the failure's code.
        Assert.Equal(new CaughtFailure("shopLoad", "no offers"), ScriptData.Parse("""{"id":"shopLoad","message":"no offers"}""").Read<CaughtFailure>());

        const string Progress = """
            {"dataLst":[{"id":2,"currentProgress":{"requireId":4,"requireValue":3},"targetProgress":{"requireId":4,"requireValue":10},"status":"notComplete"}]}
            """;
        var report = QuestProgressReport.Of([new QuestProgressRow(2, new(4, 3), new(4, 10), "notComplete")]);
        Assert.Equal(Progress, report.ToText());
        Assert.Equal(4, QuestProgressRow.From(ScriptData.Parse(Progress).Read<QuestProgressReport>().Entries[0]!).Current?.Kind);

        // No progress travels as an empty text, and a report without its list holds no entries.
        Assert.Equal("", QuestProgressReport.Of([]).ToText());
        Assert.Empty(ScriptData.Parse("{}").Read<QuestProgressReport>().Entries);
    }
}
