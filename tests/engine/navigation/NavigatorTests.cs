/*
 * Sends agents across a walled yard and checks where they are after a set time. Agents are tanks
 * with a navigator at speed 3, or 0.05 a frame at 60 frames a second, and the time limits follow
 * from that. Destroying a wall opens a way that an agent takes without being given its destination
 * again. The last test runs a crowd of agents and bullets to measure memory.
 */
using Durnax.Engine.Navigation;
using Durnax.Engine.Physics;
using Durnax.Tests.Engine.Physics;

namespace Durnax.Tests.Engine.Navigation;

public class NavigatorTests : Yard
{
    static Navigator Agent(float x, float z, float toX, float toZ) =>
        Tank(x, z, new Navigator { Speed = 3, Destination = new Vector3(toX, 0, toZ) }).Get<Navigator>();

    [Fact]
    public void An_agent_takes_a_taut_path_out_of_a_dead_end_facing_its_way()
    {
        Wall(2, 0, 0.5f, 4);
        Wall(0, 2, 4.5f, 0.5f);
        Wall(0, -2, 4.5f, 0.5f);
        var agent = Agent(0, 0, 5, 0);
        // The walls make a pocket open only to the left, so the way to a point 5 off leads back
        // and round.
        Assert.InRange(agent.RemainingDistance, 12f, 14f);

        app.StepSeconds(2.2f);
        // By now up to 6.6 units along, the agent has left the pocket and heads right, which is
        // yaw 90.
        Assert.InRange(agent.Object.Yaw, 85f, 95f);
        app.StepSeconds(2.6f);
        AssertNear(5, 0, agent.Position);
        Assert.Equal(0, agent.RemainingDistance);
    }

    [Theory]
    [InlineData(3.2f)]
    [InlineData(9f)]
    [InlineData(900f)]
    public void A_destination_in_or_beyond_a_wall_becomes_the_nearest_reachable_point(float x)
    {
        // Its faces are at x 2.5 and 3.5: 3.2 lies inside, 9 and 900 beyond. The agent ends short
        // of the near face.
        Wall(3, 0, 1, 40);
        var agent = Agent(0, 0, x, 1);
        app.StepSeconds(2);
        AssertNear(2, 1, agent.Position, 0.3f);
        Assert.Equal(0, agent.RemainingDistance);
        Assert.False(WalkMap.Current.Connects(Vector3.Zero, new Vector3(x, 0, 1)));
    }

    [Fact]
    public void A_destroyed_prop_opens_the_way()
    {
        var prop = Wall(3, 0, 1, 40);
        var agent = Agent(0, 0, 6, 0);
        app.StepSeconds(2);
        prop.Destroy();
        app.StepSeconds(2);
        AssertNear(6, 0, agent.Position);
    }

    [Fact]
    public void An_agent_stops_on_the_spot_and_goes_on_from_a_written_position()
    {
        Wall(3, 5, 6, 1);
        var agent = Agent(0, 0, 3, 0);
        app.Step(10);
        agent.IsStopped = true;
        app.Step(10);
        // Ten frames at 0.05 come to 0.5; the ten while stopped add nothing.
        AssertNear(0.5f, 0, agent.Position);

        agent.Position = new Vector3(3, 0, 7);
        agent.IsStopped = false;
        app.Step();
        AssertNear(3, 7, agent.Position, 0.06f);
        app.StepSeconds(5);
        AssertNear(3, 0, agent.Position);
    }

    [Theory]
    [InlineData(6f, 2.5f)]
    [InlineData(1.3f, 4f)]
    public void Agents_that_meet_head_on_pass_each_other_even_in_a_narrow_lane(float laneWidth, float seconds)
    {
        // Inner faces lie half the lane width from the middle line. Tanks are 0.8 across, so 1.3
        // has no room for two side by side.
        Wall(0, laneWidth / 2 + 0.5f, 10, 1);
        Wall(0, -laneWidth / 2 - 0.5f, 10, 1);
        var (east, west) = (Agent(-3, 0, 3, 0), Agent(3, 0, -3, 0));
        app.StepSeconds(seconds);
        AssertNear(3, 0, east.Position);
        AssertNear(-3, 0, west.Position);
    }

    [Fact]
    public void A_chase_among_walls_and_bullets_allocates_nothing()
    {
        for (var i = 0; i < 40; i++)
            Wall(i % 8 * 3 - 10, i / 8 * 3 - 6, 1, 1);

        var agents = Enumerable.Range(0, 6).Select(i => Agent(i * 3 - 8.5f, 1.5f, 0, 0)).ToArray();
        var bullets = Enumerable.Range(0, 30)
            .Select(
                i => Place("bullet", 0, 0, new Body { Velocity = Vector3.FromYaw(i * 12) * 10 },
                new CircleCollider { IsTrigger = true }))
            .ToArray();

        Play(3000);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(1000);
        // Allows 8 bytes a frame on average over the 1000 frames measured.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8000);

        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Goals circle at one degree a frame, so the agents' paths keep having to change.
                for (var i = 0; i < agents.Length; i++)
                    agents[i].Destination = Vector3.FromYaw(Time.Frame + i * 60) * 7;

                var bullet = bullets[frame % bullets.Length];
                bullet.Active = false;
                bullet.Position = agents[frame % agents.Length].Position;
                bullet.Active = true;
                app.Step();
            }
        }
    }
}
