using System.Globalization;
using System.Text;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Scenes.Golden;

/// <summary>
/// Where every object of a scene is at one frame: its path, tag, active flags and position to a tenth of a
/// millimetre, one line each ("tag flags x y z", the flags A active in the hierarchy, s active itself only, - inactive). Objects that share a path are told apart by their place among their namesakes.
/// </summary>
internal static class Whereabouts
{
    public static Dictionary<string, string> Of(Scene scene)
    {
        var lines = new Dictionary<string, string>(scene.Objects.Count);
        foreach (var obj in scene.Objects)
        {
            string path = obj.Path;
            string key = path;
            for (int n = 2; lines.ContainsKey(key); n++) key = $"{path}#{n}";
            lines[key] = Describe(obj);
        }
        return lines;
    }

    /// <summary>The same tag and flags, and every coordinate within the tolerance.</summary>
    public static bool Match(string expected, string actual, float tolerance)
    {
        var (was, now) = (expected.Split(' '), actual.Split(' '));
        if (was.Length != now.Length || was[0] != now[0] || was[1] != now[1]) return false;
        for (int i = 2; i < was.Length; i++)
            if (Math.Abs(float.Parse(was[i], CultureInfo.InvariantCulture) - float.Parse(now[i], CultureInfo.InvariantCulture)) > tolerance) return false;
        return true;
    }

    static string Describe(SceneObject obj)
    {
        var p = obj.Position;
        char active = obj.ActiveInHierarchy ? 'A' : obj.ActiveSelf ? 's' : '-';
        return string.Create(CultureInfo.InvariantCulture, $"{obj.Tag} {active} {p.X:F4} {p.Y:F4} {p.Z:F4}");
    }
}
