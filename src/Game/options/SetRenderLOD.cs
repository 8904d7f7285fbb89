using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Options;

/// <summary>
/// Gives an object, or every renderer's object below it, a single level of detail so that it is not
/// drawn at all once it spans less than 7 % of the screen's height.
/// </summary>
public sealed class SetRenderLOD : ScriptComponent
{
    const float CullBelow = 0.07f;

    LevelOfDetailGroup? _lod;
    Renderer[] _render = [];
    public bool MultiRendersInChild;
    public int RendersNumbers;

    protected override void BeforeFirstFrame()
    {
        if (MultiRendersInChild) ConfigureChildren();
        else ConfigureOwn();
    }

    void ConfigureOwn()
    {
        _lod = SceneObject.Get<LevelOfDetailGroup>() ?? SceneObject.AddComponent<LevelOfDetailGroup>();
        _render = RenderersOn(SceneObject);
        _lod.SetLevels(new LodLevel(CullBelow, _render));
    }

    // Each renderer's object gets its own group, sized in its own frame rather than from its bounds.
    void ConfigureChildren()
    {
        var renderers = new List<Renderer>();
        SceneObject.CollectInDescendants(renderers);
        RendersNumbers = renderers.Count;
        foreach (var renderer in renderers)
        {
            var owner = renderer.SceneObject;
            owner.AddComponent<LevelOfDetailGroup>();
            _lod = owner.Get<LevelOfDetailGroup>()!;
            _render = RenderersOn(owner);
            _lod.SetLevels(new LodLevel(CullBelow, _render));
            _lod.ReferenceSize = 1f;
        }
    }

    static Renderer[] RenderersOn(SceneObject obj)
    {
        var found = new List<Renderer>();
        foreach (var component in obj.Components)
            if (component is Renderer renderer) found.Add(renderer);
        return [.. found];
    }
}
