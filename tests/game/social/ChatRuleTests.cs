/*
 * Checks the rules of the chat: which lines may be sent, how a line's age reads, which links open,
 * how long a history grows and which keys a save may have. The constructor gives the app a fresh
 * temporary profile folder.
 */
using Durnax.Game.Social;

namespace Durnax.Tests.Game.Social;

public sealed class ChatRuleTests : GameTest
{
    public ChatRuleTests()
        : base(new AppOptions { ProfileFolder = Directory.CreateTempSubdirectory("kestrune-chat-").FullName })
    {
    }

    /// <summary>
    /// The rule looks at single words: abc12 passes with five characters, while abc123 fails with
    /// six. The last case uses Arabic-Indic digits, so the check can't be limited to 0 to 9.
    /// </summary>
    [Theory]
    [InlineData("hello world", true)]
    [InlineData("abc12", true)]
    [InlineData("123456", false)]
    [InlineData("abc123", false)]
    [InlineData("call 555 1234567", false)]
    [InlineData("room ٣٣٣٣٣٣", false)]
    public void A_word_of_six_or_more_with_a_number_in_it_refuses_the_line(string text, bool isAllowed) =>
        Assert.Equal(isAllowed, ServerChatManager.HasRightContent(text));

    /// <summary>
    /// Units are cut and not rounded: 150 seconds are two and a half minutes and read as 2. Days
    /// are not used, so 25 hours stay hours.
    /// </summary>
    [Theory]
    [InlineData(90, "1 minute ago")]
    [InlineData(150, "2 minutes ago")]
    [InlineData(3600, "1 hour ago")]
    [InlineData(1, "1 second ago")]
    [InlineData(3 * 3600 + 5 * 60, "3 hours ago")]
    [InlineData(25 * 3600, "25 hours ago")]
    [InlineData(26 * 3600, "26 hours ago")]
    [InlineData(42, "42 seconds ago")]
    public void A_line_tells_its_age_in_its_largest_unit(int seconds, string shown) =>
        Assert.Equal(shown, MessageItem.TimeAgo(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData("https://example.org/codes", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    [InlineData("", false)]
    public void Only_a_web_address_of_a_line_reaches_the_system(string link, bool isOpened) =>
        Assert.Equal(isOpened, MessageItem.IsWebLink(link));

    [Fact]
    public void A_friend_keeps_two_hundred_lines_and_the_others_are_untouched()
    {
        var history = new ChatData();
        history.AddMessageData("other", "kept", "1", isFromMe: false);
        for (var i = 0; i < 201; i++)
            history.AddMessageData("friend", $"line {i}", $"{i}", isFromMe: i % 2 == 0);

        var lines = history.GetFriendChat("friend")!.messageLst;
        Assert.Equal((200, "line 1", "line 200"), (lines.Count, lines[0].message, lines[^1].message));
        Assert.Equal("kept", Assert.Single(history.GetFriendChat("other")!.messageLst).message);
    }

    [Fact]
    public void The_history_survives_its_store_and_an_unreadable_one_starts_empty()
    {
        var history = new ChatData();
        history.AddMessageData("friend", "see you", "1700000000000", isFromMe: true);
        history.SaveChatData();

        var read = ChatData.CrateChatData().GetFriendChat("friend")!.messageLst.Single();
        Assert.Equal(("see you", "1700000000000", true), (read.message, read.timeMsg, read.isPlayer));

        // The JSON breaks off after a null entry and can't be parsed, so loading must give an
        // empty list instead of throwing or keeping friend x.
        SaveFiles.Write(ChatData.StoreKey, """{"friendChatLst":[{"friendId":"x","messageLst":null}, null""");
        Assert.Empty(ChatData.CrateChatData().friendChatLst);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("folder/name")]
    [InlineData(".hidden")]
    public void A_save_key_is_a_plain_name(string key) => Assert.Throws<ArgumentException>(() => SaveFiles.Write(key, "{}"));
}
