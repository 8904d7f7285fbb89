namespace SchoolDay.Platform.Data;

/// <summary>
/// A reference written in scene data: "#id", "#id/Child/Grandchild", "#self/Child" inside a template, and
/// after a colon a component ("#id:Type") or a component's method ("#id:Type.Method").
/// </summary>
internal readonly record struct SceneReference(string Id, string? ChildPath, string? Member)
{
    public static bool TryParse(string text, out SceneReference reference)
    {
        reference = default;
        if (text.Length < 2 || text[0] != '#') return false;
        string body = text[1..];
        string? member = null;
        int colon = body.IndexOf(':');
        if (colon >= 0)
        {
            member = body[(colon + 1)..];
            body = body[..colon];
            if (member.Length == 0) return false;
        }
        int slash = body.IndexOf('/');
        string id = slash < 0 ? body : body[..slash];
        string? path = slash < 0 ? null : body[(slash + 1)..];
        if (id.Length == 0 || path is not null && path.Split('/').Any(string.IsNullOrEmpty)) return false;
        reference = new SceneReference(id, path, member);
        return true;
    }
}
