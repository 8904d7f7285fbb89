using SchoolDay.Platform.Data;

namespace SchoolDay.Platform.Scenes;

// The scene change: the loader hands over a built scene and the world puts it in place of the running one.
// It is the world's own business, since every system the world holds takes part in it.
public sealed partial class World
{
    /// <summary>
    /// Step 3 of the frame: the old scene's objects are disabled and destroyed with their sequences, the new
    /// scene's settings apply and its objects wake in file order, its walkable grid is baked, and the
    /// preferences are written.
    /// </summary>
    void ChangeSceneIfReady()
    {
        if (Scenes.TakeReady() is not { } build) return;
        Unload();
        Scene = build.Scene;
        Rendering.Reset();
        build.Activate();
        Navigation.Bake(build.Scene);
        Prefs.Flush();
    }

    /// <summary>Tears the running scene down: every object is disabled and destroyed.</summary>
    void Unload()
    {
        if (Scene is not { } scene) return;
        foreach (var obj in scene.Roots.ToList())
            Lifecycle.DestroyNow(obj);
        Sequences.Clear();
        Lifecycle.Clear();
        // The errors remembered for the once-a-second rule hold their components, and with them the old scene.
        Errors.Forget();
        Scene = null;
    }
}
