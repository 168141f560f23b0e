/*
 * Tests the switches that hold an agent back or take its route away: stopping, resetting,
 * disabling, deactivating its object and baking the mesh again. Each test starts with a car that
 * has a destination, flips one switch, and compares positions before and after more driving.
 * AgentWorld steps the navigation directly, so an unchanged position shows that the agent itself
 * refused to move.
 */
using System.Numerics;
using Parkline.Engine.Navigation;
using Parkline.Testing.Navigation;

namespace Parkline.Engine.Tests.Navigation;

public class NavMeshAgentControlTests
{
    [Fact]
    public void IsStopped_HaltsAtOnce_AndKeepsTheRoute_ThroughNewDestinations()
    {
        var world = new AgentWorld();
        var agent = world.CarUnderWay(1f);

        agent.IsStopped = true;
        // Read right after the stop, so any rolling out would show up as a difference below.
        var halted = agent.Transform.Position;
        world.Drive(1f);
        Assert.Equal(halted, agent.Transform.Position);
        Assert.Equal(0f, agent.CurrentSpeed);
        Assert.True(agent.HasPath);

        // A car stopped in its bay keeps standing when its mover hands it the next point.
        Assert.True(agent.SetDestination(new Vector3(6f, 0f, 6f)));
        world.Drive(1f);
        // A new destination is accepted but does not lift the stop; the route changes while the
        // car stands.
        Assert.True(agent.IsStopped);
        Assert.Equal(halted, agent.Transform.Position);
    }

    [Fact]
    public void ResetPath_ThenSetDestination_LiftsTheStop()
    {
        var world = new AgentWorld();
        var agent = world.CarUnderWay(1f);
        agent.IsStopped = true;

        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        var halted = agent.Transform.Position;
        world.Drive(0.5f);
        Assert.Equal(halted, agent.Transform.Position);

        Assert.True(agent.SetDestination(AgentWorld.Goal));
        // Unlike a new destination alone, a reset followed by one clears the stop, so the car
        // drives again without IsStopped being set back.
        Assert.False(agent.IsStopped);
        world.Drive(12f);
        Assert.True(AgentWorld.FlatDistance(agent.Transform.Position, AgentWorld.Goal) < 0.05f);
    }

    [Fact]
    public void Disabled_HasNoPath_DoesNotDrive_AndIgnoresDestinations_UntilEnabledAgain()
    {
        var world = new AgentWorld();
        var agent = world.CarUnderWay(0.5f);

        agent.Enabled = false;
        var there = agent.Transform.Position;
        Assert.False(agent.HasPath);
        Assert.False(agent.SetDestination(AgentWorld.Goal));
        // Resetting a disabled agent must be harmless: no exception, and no movement afterwards.
        agent.ResetPath();
        world.Drive(1f);
        Assert.Equal(there, agent.Transform.Position);
        Assert.False(agent.HasPath);

        agent.Enabled = true;
        // The destination refused while disabled is not relied on; the car gets it anew once
        // enabled.
        Assert.True(agent.SetDestination(AgentWorld.Goal));
        world.Drive(12f);
        Assert.True(AgentWorld.FlatDistance(agent.Transform.Position, AgentWorld.Goal) < 0.05f);
    }

    [Fact]
    public void AnAgentOnAnInactiveObject_HasNoPath_AndIgnoresDestinations()
    {
        var world = new AgentWorld();
        var agent = world.CarUnderWay(0f);

        agent.GameObject.SetActive(false);

        Assert.False(agent.HasPath);
        Assert.False(agent.SetDestination(AgentWorld.Goal));
        // Deactivating also takes the agent off the list that navigation keeps.
        Assert.DoesNotContain(agent, world.Scene.Navigation.Agents);
    }

    [Fact]
    public void Bake_Again_DropsEveryAgentsPath()
    {
        var world = new AgentWorld();
        var agent = world.CarUnderWay(0f);

        world.Scene.Navigation.Bake(NavRect.FromCenter(0f, 0f, 30f, 30f), 0f, [], 0.5f);

        // The path goes even though the new ground is larger and holds no obstacle, so callers
        // must set destinations again after a bake.
        Assert.False(agent.HasPath);
    }
}
