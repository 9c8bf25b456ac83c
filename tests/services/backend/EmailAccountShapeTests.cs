using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The e-mail account's requests and answers read what they write, under the keys that the two ends speak.</summary>
public sealed class EmailAccountShapeTests
{
    [Fact]
    public void The_tie_and_the_service_answers_keep_the_wire_keys()
    {
        Assert.Equal("""{"username":"a@b.c"}""", new EmailTie("a@b.c").ToScriptData().Json);
        Assert.Equal("""{"errorCode":0,"password":"p"}""", new EmailTieAnswer(0, "p").ToScriptData().Json);
        Assert.Equal("""{"errorCode":3}""", new EmailTieAnswer(3).ToScriptData().Json);

        var confirmed = new EmailAccountAnswer(0, new EmailLogin("a@b.c", "p"));
        Assert.Equal("""{"errorCode":0,"dataGame":{"userName":"a@b.c","password":"p"}}""", confirmed.ToScriptData().Json);
        Assert.Equal(confirmed, confirmed.ToScriptData().Read<EmailAccountAnswer>());
        Assert.Equal(new EmailTieAnswer(0, "p"), ScriptData.Parse("""{"errorCode":0,"password":"p"}""").Read<EmailTieAnswer>());

        // An answer without a code is no answer; one without a login leaves the login out.
        Assert.Equal(new EmailAccountAnswer(null), ScriptData.Parse("{}").Read<EmailAccountAnswer>());
        Assert.Equal("""{"errorCode":2}""", new EmailAccountAnswer(2).ToScriptData().Json);
    }
}
