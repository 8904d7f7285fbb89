using System.Text.Json.Nodes;

namespace SchoolDay.Reliability.Fuzzing;

/// <summary>
/// A value inside a data file that a mutation may change: the node, how it hangs from its container
/// (a key or an index), and where the checker reports a problem with it.
/// </summary>
public sealed record JsonSite(JsonNode? Node, JsonNode Container, string? Key, int Index, ExpectedProblem Where)
{
    /// <summary>The object this site's value belongs to, when it is an object of the scene (not a component's value).</summary>
    public JsonObject? SceneObject { get; init; }

    public void Replace(JsonNode? value)
    {
        if (Key is not null) Container[Key] = value;
        else Container.AsArray()[Index] = value;
    }

    /// <summary>Gives the value another key; the value moves to the end of its object.</summary>
    public void Rename(string key)
    {
        var obj = Container.AsObject();
        var value = obj[Key!];
        obj.Remove(Key!);
        obj[key] = value;
    }

    public void Remove()
    {
        if (Key is not null) Container.AsObject().Remove(Key);
        else Container.AsArray().RemoveAt(Index);
    }
}
