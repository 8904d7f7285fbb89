namespace SchoolDay.Platform.Data;

/// <summary>
/// A rule of the game's own that <c>--check</c> applies to a build beside the platform's (bad values, unknown
/// names, empty references): that a student's schedule has the waypoints it walks, that a scene the code
/// loads is in the build list. An assembly of the <see cref="ComponentCatalog"/> defines a pass as a class
/// with a constructor without arguments; the checker finds it there and runs it over the built scenes.
/// </summary>
public interface ILintPass
{
    /// <summary>Looks at the build and reports each problem at its file, object and field.</summary>
    void Check(LintBuild build);
}
