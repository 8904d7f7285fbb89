using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Navigation;

/// <summary>
/// The walkable grid of the running scene and the agents and obstacles on it. The grid is baked when a scene has
/// been activated; each frame, after animation, obstacles update their blocked cells and the agents walk.
/// </summary>
public sealed class NavigationSystem
{
    readonly List<NavigationAgent> agents = [];
    readonly List<NavigationObstacle> obstacles = [];
    readonly List<CharacterMover> bystanders = [];
    readonly AgentNeighbours neighbours = new();
    int registrations;

    /// <summary>Made by its world, which steps it.</summary>
    internal NavigationSystem() { }

    /// <summary>What the next bake builds for; changing it leaves the current grid as it is.</summary>
    public NavigationBakeSettings Settings { get; set; } = new();

    /// <summary>The grid of the running scene; none before the first scene.</summary>
    public NavigationMesh? Mesh { get; private set; }

    /// <summary>At most this many paths are planned in one step; further agents wait for the next. When the bell
    /// sends every student off in the same frame, the planning is spread over a few frames instead of one long one.</summary>
    public int PlansPerStep { get; set; } = 4;

    public IReadOnlyList<NavigationAgent> Agents => agents;

    internal void Bake(Scene scene)
    {
        Mesh = MeshBaker.Bake(scene, Settings);
        foreach (var obstacle in obstacles) obstacle.Forget();
        foreach (var agent in agents) agent.MeshChanged();
    }

    internal void Step(float delta)
    {
        if (Mesh is not { } mesh) return;
        for (int i = 0; i < obstacles.Count; i++)
            if (obstacles[i].Refresh(mesh)) Notify(obstacles[i]);
        int plans = PlansPerStep;
        for (int i = 0; i < agents.Count; i++)
            if (agents[i].Prepare(mesh, plans > 0)) plans--;
        neighbours.Begin(agents);
        for (int i = 0; i < agents.Count; i++)
        {
            agents[i].Advance(mesh, neighbours, bystanders, delta);
            neighbours.Place(i);
        }
    }

    internal void Attach(NavigationAgent agent)
    {
        agent.Order = registrations++;
        agents.Add(agent);
    }

    internal void Detach(NavigationAgent agent) => agents.Remove(agent);

    internal void Attach(NavigationObstacle obstacle) => obstacles.Add(obstacle);

    /// <summary>A character that walks by itself (the player): agents steer around it and never push it.</summary>
    internal void AddBystander(CharacterMover mover) => bystanders.Add(mover);

    internal void RemoveBystander(CharacterMover mover) => bystanders.Remove(mover);

    internal void Detach(NavigationObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        if (!obstacle.IsCarved) return;
        obstacle.Release();
        Notify(obstacle);
    }

    void Notify(NavigationObstacle obstacle)
    {
        for (int i = 0; i < agents.Count; i++) agents[i].ObstacleChanged(obstacle);
    }
}
