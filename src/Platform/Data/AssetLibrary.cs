namespace SchoolDay.Platform.Data;

/// <summary>The shared assets of the run (materials, textures, sprites, sounds, clips, controllers), read
/// from the library's tables on first use. Assets are shared: a change to one shows in every scene.</summary>
public sealed class AssetLibrary
{
    readonly SceneLibrary library;

    public AssetLibrary(SceneLibrary library) => this.library = library;

    public SceneLibrary Library => library;
}
