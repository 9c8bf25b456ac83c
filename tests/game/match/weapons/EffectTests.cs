/*
 * Checks that effects are pooled by type, that an arena can put its own template in place of a
 * stock one, and that no two tanks share a shot sound.
 */
using Durnax.Game.Art.Effects;
using Durnax.Game.Art.Models;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Weapons;

namespace Durnax.Tests.Game.Match.Weapons;

public sealed class EffectTests : GameTest
{
    [Fact]
    public void Every_type_has_an_effect_that_goes_back_and_is_used_again()
    {
        var effects = Stage.Add<NewEffectController>();
        Assert.Null(effects.ActiveEffectInGame(NewEffectType.NONE, Vector3.Zero));
        // Values come in ascending order, so skipping one leaves out NONE, which has no effect and
        // gives null above.
        foreach (var type in Enum.GetValues<NewEffectType>().Skip(1))
        {
            var first = effects.ActiveEffectInGame(type, Vector3.Zero)!;
            app.Step();
            Assert.True(first.Active);
            app.StepSeconds(1);
            // Getting the same object back shows that the first returned to the pool within the
            // second; had it still been in use, another would have been handed out.
            Assert.Same(first, effects.ActiveEffectInGame(type, Vector3.One));
        }
    }

    [Fact]
    public void An_arenas_own_effect_replaces_the_stock_one()
    {
        var own = EffectTemplateByType.Of(Impacts.Rubble(NewEffectType.BOX_DESTROY, Motes.Shard, Color.Red, 1));
        Stage.Add(new MapEffectController { listEffectTemplates = { own } });
        Assert.Same(own.template, Stage.Add<NewEffectController>().GetTemplateByType(NewEffectType.BOX_DESTROY));
    }

    [Fact]
    public void Each_tank_has_a_sound_of_its_own()
    {
        var sounds = TankModel.Ids.Select(id => ShotPattern.Of(id).Sound).ToList();
        Assert.Equal(sounds, sounds.Distinct());
    }
}
