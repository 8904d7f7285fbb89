namespace SchoolDay.Platform.Navigation;

/// <summary>What steering reads of an agent, copied side by side for every agent of a navigation step: an agent
/// steering through a crowd reads these instead of visiting each neighbour's object.</summary>
internal readonly record struct AgentState(Vector3 Position, Vector2 GroundVelocity, float Radius, int Order, bool Enabled, bool CanMove);
