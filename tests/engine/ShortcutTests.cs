/*
 * Steps an app frame by frame to show that a modifier released in the frame of its key stays held
 * for that frame only.
 */
namespace Durnax.Tests.Engine;

public class ShortcutTests : EngineTest
{
    [Fact]
    public void A_modifier_let_go_in_the_same_frame_still_counts_for_its_key()
    {
        Input.Press(Key.Control);
        app.Step();
        Input.Press(Key.V);
        Input.Release(Key.Control);

        app.Step();
        Assert.True(Input.WasPressed(Key.V) && Input.IsHeld(Key.Control));
        app.Step();
        Assert.False(Input.IsHeld(Key.Control));
    }
}
