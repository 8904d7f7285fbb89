namespace SchoolDay.Game.Tests.Scenes.Golden;

/// <summary>The whereabouts of every object of the running scene at one frame, by object key.</summary>
internal sealed record WhereaboutsSample(long Frame, string Scene, Dictionary<string, string> Objects);
