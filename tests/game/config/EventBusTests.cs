/*
 * Checks how VarnObserver delivers an event to the listeners of its key, with equal registrations,
 * with changes made during a post, and across key types and apps. Hear adds each word it gets to
 * heard, and every test ends by comparing that list.
 */
using Durnax.Game.Config;

namespace Durnax.Tests.Game.Config;

public sealed class EventBusTests : GameTest
{
    const string Key = "key";

    readonly List<string> heard = [];

    [Fact]
    public void Each_registration_is_called_and_removed_on_its_own()
    {
        VarnObserver.RegisterListener(Key, Hear);
        VarnObserver.RegisterListener(Key, Hear);
        VarnObserver.PostEvent(Key, "twice");
        // One removal takes off one of the two equal registrations, so "once" is still heard one
        // time.
        VarnObserver.RemoveListener(Key, Hear);
        VarnObserver.PostEvent(Key, "once");
        VarnObserver.RemoveListener(Key, Hear);
        // Nothing is left to remove here, and the call must pass without an exception.
        VarnObserver.RemoveListener(Key, Hear);
        VarnObserver.PostEvent(Key, "never");

        Assert.Equal(["twice", "twice", "once"], heard);
    }

    [Fact]
    public void Changes_during_a_post_count_from_the_next_one()
    {
        // This listener runs before Hear and removes it, yet Hear still gets "first". The listener
        // it adds stays silent until "second", and the one added during that post is not heard at
        // all.
        VarnObserver.RegisterListener(Key, _ =>
        {
            VarnObserver.RemoveListener(Key, Hear);
            VarnObserver.RegisterListener(Key, word => heard.Add($"late {word}"));
        });
        VarnObserver.RegisterListener(Key, Hear);

        VarnObserver.PostEvent(Key, "first");
        VarnObserver.PostEvent(Key, "second");

        Assert.Equal(["first", "late second"], heard);
    }

    [Fact]
    public void Other_key_types_and_other_apps_are_not_heard()
    {
        VarnObserver.RegisterListener(BonusType.XP, Hear);

        // The type of an enum key is part of the key, so a value of another enum does not reach
        // Hear.
        VarnObserver.PostEvent(ShootRange.SHORT, "same number");
        using (var other = new App())
        using (other.Enter())
            VarnObserver.PostEvent(BonusType.XP, "same key");

        Assert.Empty(heard);
    }

    void Hear(object? word) => heard.Add((string)word!);
}
