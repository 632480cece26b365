/*
 * Runs path agents frame by frame on a headless host and checks where they end up. Graph agents
 * need a grid built before they search; sphere agents move over a planet without a graph. Tests
 * set a destination, step the host for a number of frames or until a condition holds, then read
 * position, facing and path state. The last tests send a crowd of sphere agents to one point to
 * check separation.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Navigation;
using static Engine.Tests.Navigation.GridFixture;

namespace Engine.Tests.Navigation;

public sealed class PathAgentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static PathAgent Agent(Vector3 at, AgentSurface surface = AgentSurface.Graph)
    {
        var go = new GameObject("Agent");
        go.Transform.Position = at;
        var agent = go.AddComponent<PathAgent>();
        agent.Surface = surface;
        return agent;
    }

    [Fact]
    public void Agent_walks_around_the_wall_and_reports_the_destination_reached()
    {
        var map = GridGraphTests.WallMap;
        var graph = Build(map);
        var agent = Agent(Cell(map, 'S'));
        agent.MaxSpeed = 4f;
        agent.Destination = Cell(map, 'G');
        Assert.False(agent.ReachedDestination);
        var walls = new[] { graph.GetNode(2, 0), graph.GetNode(2, 1), graph.GetNode(2, 2) };
        bool crossedWall = false;
        Assert.True(_host.StepUntil(() =>
        {
            var p = agent.Transform.Position;
            // Looks for the agent inside the wall cells, x 2 to 3 and z below 3, with 0.05 left at
            // the sides for brushing past. Testing inside the condition samples the whole walk,
            // not just its end.
            crossedWall |= p.X > 2.05f && p.X < 2.95f && p.Z < 3f;
            return agent.ReachedDestination;
        }, maxFrames: 300));
        Assert.False(crossedWall);
        Assert.True(Vector3.Distance(Cell(map, 'G'), agent.Transform.Position) <= agent.EndReachedDistance);
        Assert.All(walls, n => Assert.False(n.Walkable));

        // It stays put and keeps reporting; a new destination is not reached at once.
        var there = agent.Transform.Position;
        _host.Step(10);
        Assert.Equal(there, agent.Transform.Position);
        agent.Destination = Cell(map, 'S');
        Assert.False(agent.ReachedDestination);
    }

    [Fact]
    public void Copies_of_one_template_agent_search_and_keep_paths_of_their_own()
    {
        var map = GridGraphTests.WallMap;
        Build(map);
        var template = GameObject.CreateTemplate("Walker", true);
        template.AddComponent<PathAgent>();
        var a = GameObject.Instantiate(template).GetComponent<PathAgent>()!;
        var b = GameObject.Instantiate(template).GetComponent<PathAgent>()!;
        a.Teleport(Cell(map, 'S'));
        b.Teleport(Cell(map, 'G'));
        (a.Destination, b.Destination) = (Cell(map, 'G'), Cell(map, 'S'));
        // Searching directly, with no host step in between, shows that the paths are ready when
        // the calls return.
        a.SearchPath();
        b.SearchPath();

        // If copies shared the template's path storage, the second search would overwrite the
        // first and both paths would end at S.
        Assert.Equal(Cell(map, 'G'), a.PathPoints[^1]);
        Assert.Equal(Cell(map, 'S'), b.PathPoints[^1]);
    }

    [Fact]
    public void Agent_takes_about_the_path_length_over_its_speed_and_faces_its_way()
    {
        var map = GridGraphTests.OpenMap;
        Build(map, NeighbourMode.Four);
        var agent = Agent(new Vector3(0.5f, 0f, 0.5f));
        agent.MaxSpeed = 2f;
        // Fast enough that turning does not lag behind, so the facing check below sees the
        // direction of travel.
        agent.RotationSpeed = 100000f;
        agent.Destination = new Vector3(3.5f, 0f, 0.5f);
        // Half a second at 2 units per second covers 1 unit, from x = 0.5 to 1.5.
        _host.Step(30, 1f / 60f);
        Assert.Equal(1.5f, agent.Transform.Position.X, 1);
        Assert.True(Vector3.Distance(Vector3.UnitX, agent.Transform.Forward) < 1e-3f);
        Assert.True(_host.StepUntil(() => agent.ReachedDestination, maxFrames: 60));
    }

    [Fact]
    public void A_stopped_agent_does_not_move_and_one_that_cannot_search_finds_no_path()
    {
        Build(GridGraphTests.OpenMap);
        var agent = Agent(new Vector3(0.5f, 0f, 0.5f));
        // Only movement is switched off; searching goes on, so the agent has a path although it
        // stays where it is.
        agent.CanMove = false;
        agent.Destination = new Vector3(3.5f, 0f, 3.5f);
        _host.Step(20);
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), agent.Transform.Position);
        Assert.True(agent.HasPath);

        var blind = Agent(new Vector3(0.5f, 0f, 1.5f));
        // The opposite case: this agent may move, but without a path it has nowhere to go.
        blind.CanSearch = false;
        blind.Destination = new Vector3(3.5f, 0f, 3.5f);
        _host.Step(20);
        Assert.False(blind.HasPath);
        Assert.Equal(new Vector3(0.5f, 0f, 1.5f), blind.Transform.Position);
    }

    [Fact]
    public void Agent_toward_an_unreachable_spot_stops_at_the_nearest_reachable_node()
    {
        var map = GridGraphTests.BlockedMap;
        Build(map);
        var agent = Agent(Cell(map, 'S'));
        agent.Destination = Cell(map, 'G');
        // Fixed time instead of StepUntil, since the goal cannot be reached and the condition
        // would not come true.
        _host.StepSeconds(3f);
        Assert.False(agent.ReachedDestination);
        // The wall column starts at x = 2, so the agent must still be on its own side.
        Assert.True(agent.Transform.Position.X < 2f);
    }

    [Fact]
    public void Destination_setter_keeps_the_agent_after_a_moving_target()
    {
        Build(GridGraphTests.OpenMap);
        var agent = Agent(new Vector3(0.5f, 0f, 0.5f));
        var setter = agent.GameObject.AddComponent<DestinationSetter>();
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(3.5f, 0f, 0.5f);
        setter.Target = target;
        Assert.True(_host.StepUntil(() => agent.ReachedDestination, maxFrames: 120));
        target.Position = new Vector3(3.5f, 0f, 3.5f);
        // One frame is enough for the setter to copy the target's new position into the agent's
        // destination.
        _host.Step();
        Assert.Equal(target.Position, agent.Destination);
        Assert.True(_host.StepUntil(() => agent.ReachedDestination, maxFrames: 120));
    }

    [Fact]
    public void Sphere_agent_keeps_to_the_surface_stands_up_from_the_centre_and_arrives()
    {
        var centre = new Vector3(5f, 0f, 0f);
        var agent = Agent(centre + new Vector3(0f, 10f, 0f), AgentSurface.Sphere);
        agent.SphereCenter = centre;
        agent.MaxSpeed = 6f;
        agent.RotationSpeed = 100000f;
        // With an exactly opposite point no great circle would be preferred; the 0.001 on z
        // settles the direction of travel.
        agent.Destination = centre + new Vector3(0f, -10f, 0.001f); // nearly opposite
        float worst = 0f;
        bool arrived = _host.StepUntil(() =>
        {
            var offset = agent.Transform.Position - centre;
            // Keeps the largest deviation over all frames, so a brief dip or hop on the way fails
            // the test even if the end position is right.
            worst = MathF.Max(worst, MathF.Abs(offset.Length() - 10f));
            return agent.ReachedDestination;
        }, maxFrames: 600);
        Assert.True(arrived);
        Assert.True(worst < 1e-3f, $"left the surface by {worst}");
        // The test sets only the centre. The radius of 10 is the agent's starting distance from
        // it.
        Assert.Equal(10f, agent.SphereRadius, 4);
        var up = Vector3.Normalize(agent.Transform.Position - centre);
        Assert.True(Vector3.Dot(up, agent.Transform.Up) > 0.999f);
        // Half the great circle, at 6 units a second: about 5.2 s.
        Assert.InRange(Time.ScaledTime, 5f, 5.6f);
    }

    /// <summary>
    /// Agents are put on this layer, and the tests choose with a mask of 1 &lt;&lt; 9, or 0,
    /// whether they take notice of one another.
    /// </summary>
    private const int CrowdLayer = 9;

    /// <summary>Five sphere agents on a planet of radius 10, two of them on one spot, all sent to one point.</summary>
    private static PathAgent[] Crowd(float separation, int layers)
    {
        // The first two agents coincide, the hard case for separation: the offset between them is
        // zero and gives no direction to push in. The others come from different sides.
        var starts = new[] { At(0f, 0f), At(0f, 0f), At(4f, 10f), At(3f, -15f), At(-5f, 5f) };
        var crowd = new PathAgent[starts.Length];
        for (int i = 0; i < starts.Length; i++)
        {
            var agent = Agent(starts[i], AgentSurface.Sphere);
            agent.GameObject.Layer = CrowdLayer;
            agent.GameObject.AddComponent<Engine.Physics.SphereCollider>().Radius = 0.3f;
            agent.MaxSpeed = 3f;
            agent.EndReachedDistance = 0.5f;
            agent.SeparationRadius = separation;
            agent.SeparationLayers = layers;
            // 25 degrees on a radius of 10 is an arc of about 4.4 units, roughly 1.5 s at speed 3
            // for the agents that start at the top.
            agent.Destination = At(25f, 0f);
            crowd[i] = agent;
        }
        return crowd;
    }

    /// <summary>The point of the planet of radius 10 at <paramref name="north"/> degrees from its top toward +z, <paramref name="east"/> toward +x.</summary>
    private static Vector3 At(float north, float east) =>
        Vector3.Transform(new Vector3(0f, 10f, 0f), Quaternion.CreateFromYawPitchRoll(east * MathF.PI / 180f, north * MathF.PI / 180f, 0f));

    /// <summary>
    /// Compares each pair once and returns the smallest distance; with fewer than two agents it
    /// returns float.MaxValue.
    /// </summary>
    private static float Closest(PathAgent[] crowd)
    {
        float closest = float.MaxValue;
        for (int i = 0; i < crowd.Length; i++)
            for (int j = i + 1; j < crowd.Length; j++)
                closest = MathF.Min(closest, Vector3.Distance(crowd[i].Transform.Position, crowd[j].Transform.Position));
        return closest;
    }

    // separation radius, layers searched, least distance between two agents after they arrive (at least, at most)
    [Theory]
    [InlineData(0f, 1 << CrowdLayer, 0f, 0.3f)]
    [InlineData(1.2f, 0, 0f, 0.3f)]
    [InlineData(1.2f, 1 << CrowdLayer, 0.6f, 1.2f)]
    public void Sphere_agents_that_separate_spread_round_a_shared_destination_and_others_stack_on_it(float separation, int layers, float least, float most)
    {
        var crowd = Crowd(separation, layers);
        // Far longer than the journey of about two seconds, so the distances are measured after
        // the crowd has had time to spread or stack.
        _host.StepSeconds(6f, 0.02f);
        // Separation needs both a radius and a matching mask: with either at 0 some pair ends
        // within 0.3, while with both the closest pair stays at least half the radius apart.
        Assert.InRange(Closest(crowd), least, most);
        Assert.All(crowd, a =>
        {
            // Spreading must not push agents away for good: all remain within 2.5 of the shared
            // point.
            Assert.InRange(Vector3.Distance(a.Transform.Position, a.Destination), 0f, 2.5f);
            // The planet is centred on the origin, so the length of a position is its distance
            // from the centre.
            Assert.Equal(10f, a.Transform.Position.Length(), 3);
        });
    }

    [Fact]
    public void Separated_agents_standing_at_their_destination_face_it_and_settle()
    {
        var crowd = Crowd(1.2f, 1 << CrowdLayer);
        _host.StepSeconds(8f, 0.02f);
        // ToArray takes the snapshot now. Select alone is lazy and would read the positions after
        // the next steps, making each drift zero.
        var before = crowd.Select(a => a.Transform.Position).ToArray();
        _host.StepSeconds(1f, 0.02f);
        for (int i = 0; i < crowd.Length; i++)
        {
            var a = crowd[i];
            Assert.True(Vector3.Distance(before[i], a.Transform.Position) < 0.1f, $"agent {i} still drifts");
            var toward = a.Destination - a.Transform.Position;
            // Removes the part along the agent's up axis, leaving the direction within the ground
            // plane at its feet, which is the one it can face.
            toward -= a.Transform.Up * Vector3.Dot(toward, a.Transform.Up);
            // Closer than 0.05 the direction is too short to mean much, so facing is not checked
            // there. A dot product of 0.9 allows about 26 degrees of error.
            if (toward.Length() > 0.05f) Assert.True(Vector3.Dot(Vector3.Normalize(toward), a.Transform.Forward) > 0.9f, $"agent {i} looks away from its destination");
        }
    }
}
