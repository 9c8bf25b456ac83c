/*
 * Moves bodies and triggers through physics steps and checks who heard of a contact and where
 * bodies ended. A Witness lists what it heard, "+name" for an entry and "-name" for an exit.
 * Positions follow from 60 frames a second: a speed of 600 is 10 units a frame, far more than a
 * thin wall's 0.02, so contacts must be found along the path and not just at its end.
 */
using Durnax.Engine.Physics;

namespace Durnax.Tests.Engine.Physics;

public class ContactTests : Yard
{
    static SceneObject Zone(string name, float x, params Behaviour[] more) =>
        Place(name, x, 0, [new CircleCollider { IsTrigger = true }, .. more]);

    static SceneObject Bullet(float speed, Witness witness) => Place(
        "bullet", 0, 0, new Body { Velocity = new Vector3(speed, 0, 0) },
        new CircleCollider { Radius = 0.1f, IsTrigger = true }, witness);

    [Fact]
    public void Both_sides_hear_once_of_entering_and_leaving_even_when_switched_off()
    {
        var (zone, visitor) = (new Witness(), new Witness { Enabled = false });
        Zone("zone", 3, zone);
        Tank(0, 0, visitor).Get<Body>().Velocity = new Vector3(3, 0, 0);
        app.StepSeconds(2);
        Assert.Equal(["+tank", "-tank"], zone.Seen);
        Assert.Equal(["+zone", "-zone"], visitor.Seen);
    }

    [Fact]
    public void A_scaled_child_enabled_while_overlapping_reports_to_itself_and_its_body()
    {
        var (root, child) = (new Witness(), new Witness());
        var blast = new CircleCollider { IsTrigger = true, Enabled = false };
        Tank(0, 0, root).AddChild("blast").With(blast, child).LocalScale = new Vector3(6);
        Zone("zone", 3);
        app.Step();
        Assert.Empty(root.Seen);

        blast.Enabled = true;
        // Three frames of lasting overlap still give one entry each.
        app.Step(3);
        Assert.Equal(["+zone"], root.Seen);
        Assert.Equal(["+zone"], child.Seen);
    }

    [Fact]
    public void Deactivation_gives_no_exit_and_coming_back_is_a_new_entry()
    {
        var zone = new Witness();
        Zone("zone", 0, zone);
        var tank = Tank(0, 0);
        app.Step();
        tank.Active = false;
        // Off and on again between two steps, the tank counts as new at the next one.
        tank.Active = true;
        app.Step();
        tank.Active = false;
        app.Step();
        Assert.Equal(["+tank", "+tank"], zone.Seen);
    }

    [Fact]
    public void A_fast_bullet_stops_at_the_first_thin_thing_and_both_hear_of_it()
    {
        var (near, far) = (new Witness(), new Witness());
        // The farther wall is placed first, so the order of placing cannot pass for the order
        // along the path.
        Wall(6, 0, 0.02f, 2).Add(far);
        Wall(4, 0, 0.02f, 2).Add(near);
        var bullet = Bullet(600, new Witness(self => self.Active = false));
        app.Step(2);
        // The wall's face is at 3.99 and the bullet's radius is 0.1.
        AssertNear(3.89f, 0, bullet.Position);
        Assert.Equal(["+bullet"], near.Seen);
        Assert.Empty(far.Seen);
    }

    [Fact]
    public void A_bullet_loses_no_way_in_triggers_and_can_be_turned_back_by_one()
    {
        Zone("bush", 3);
        var witness = new Witness();
        var bullet = Bullet(600, witness);
        Zone("mirror", 15, new Witness(_ => bullet.Get<Body>().Velocity *= -0.1f));
        app.Step();
        AssertNear(10, 0, bullet.Position);

        app.Step(2);
        // The bullet meets the mirror at 14.4 and ends that frame there; turned to -60, it goes
        // back 1 in the next.
        AssertNear(13.4f, 0, bullet.Position);
        Assert.Equal(["+bush", "-bush", "+mirror", "-mirror"], witness.Seen);
    }

    [Fact]
    public void Height_and_layers_keep_things_apart()
    {
        var witness = new Witness();
        Tank(0, 0, witness).Layer = 8;
        // This zone is kept apart by height alone, being 2 up, and the next by its mask alone,
        // which leaves out the tank's layer.
        Zone("overhead", 0).Position = new Vector3(0, 2, 0);
        Zone("choosy", 0).Get<Collider>().Touches = LayerMask.AllBut(8);
        Zone("plain", 0);
        app.Step();
        Assert.Equal(["+plain"], witness.Seen);
    }

    [Fact]
    public void Solids_are_parted_and_a_fast_one_slides_along_a_wall()
    {
        Wall(1, 0, 1, 4);
        Wall(0, 1, 4, 1);
        Wall(22, 0, 0.02f, 100);
        var cornered = Tank(0.4f, 0.3f);
        var crate = Place("crate", 1.7f, -1, new Body(), new BoxCollider());
        var (left, right) = (Tank(10, 0), Tank(10.4f, 0));
        var runner = Tank(20, 0);
        runner.Get<Body>().Velocity = new Vector3(600, 0, 60);
        app.Step(4);
        // Tanks have a radius of 0.4: against faces at 0.5 the cornered one rests at 0.1, and the
        // overlapping pair moves 0.2 each to stand 0.8 apart.
        AssertNear(0.1f, 0.1f, cornered.Position);
        AssertNear(2, -1, crate.Position);
        AssertNear(9.8f, 0, left.Position);
        AssertNear(10.6f, 0, right.Position);
        // The wall stops x at 21.99 - 0.4. The first frame ends at the contact, 0.16 along z, and
        // three more slide 1 each, making 3.16.
        AssertNear(21.59f, 3.16f, runner.Position);
    }

    [Fact]
    public void A_thrown_wreck_comes_to_rest_on_the_ground()
    {
        var wreck = Place("wreck", 0, 0, new Body { Falls = true });
        wreck.Position = new Vector3(0, 2, 0);
        wreck.Get<Body>().Push(new Vector3(100, 100, 0));
        app.StepSeconds(2);
        // Compared exactly: the wreck has to end on the ground, not close to it.
        Assert.Equal(0, wreck.Position.Y);
        AssertNear(1.75f, 0, wreck.Position, 0.06f);
    }
}
