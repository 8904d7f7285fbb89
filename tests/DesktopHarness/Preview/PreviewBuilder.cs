/*
 * Fills a world with shapes, figures, a camera and a light for the preview scenes. EmptyWorld
 * comes first: it loads the animation tables that Figure and Play later look up through
 * World.Assets, so a builder needs a world that holds them. Figure returns the renderer, which
 * callers pass on to Machine, Outfit or Play to pose or dress it. Solid and Pattern make the
 * materials and touch no world.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Testing.Preview;

/// <summary>
/// Small helpers to put renderers, figures and cameras into a world from code. Figures are driven by the
/// build's own student controller and kill clips, so they are posed from the same data as the game's.
/// </summary>
internal sealed class PreviewBuilder(World world)
{
    const string FigureController = "Student";

    /// <summary>
    /// Each name serves both as the file name under assets/tables and as the key used in
    /// Assets.Get.
    /// </summary>
    static readonly string[] Tables = ["controllers", "clips"];

    public World World { get; } = world;

    /// <summary>A world on one empty scene, "Empty", with the build's animation tables, stepped once so the scene runs.</summary>
    public static World EmptyWorld(float delta)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "tables");
        var tables = Tables.ToDictionary(name => name, name => File.ReadAllText(Path.Combine(folder, $"{name}.json")));
        var scenes = new Dictionary<string, string> { ["Empty"] = """{"format": 1, "objects": []}""" };
        var world = new World(new WorldOptions { Library = SceneLibrary.FromMemory(scenes, tables: tables) });
        world.Scenes.Load("Empty");
        world.Step(delta);
        return world;
    }

    public static Material Solid(string name, ColorRgba color, Texture? texture = null, ColorRgba? emission = null) =>
        new() { Name = name, Color = color, MainTexture = texture, Emission = emission ?? ColorRgba.Black };

    public static Texture Pattern(TextureKind kind, ColorRgba first, ColorRgba second, float scale) =>
        new() { Name = kind.ToString(), Kind = kind, Color = first, Color2 = second, Scale = scale };

    /// <summary>
    /// The centre is relative to the parent, or to the world without one. The rotation goes to the
    /// renderer and not to the object's transform, so it turns the drawn mesh alone.
    /// </summary>
    public MeshRenderer Shape(string name, MeshShape shape, Vector3 center, Vector3 size, Material material,
        bool isStatic = true, Vector3 rotation = default, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.LocalPosition = center;
        var renderer = obj.AddComponent<MeshRenderer>();
        (renderer.Shape, renderer.Size, renderer.Material, renderer.IsStatic, renderer.Rotation) = (shape, size, material, isStatic, rotation);
        // Static shapes cast no shadow and moving ones do; a caller who wants otherwise must set
        // CastsShadow after this returns.
        renderer.CastsShadow = !isStatic;
        return renderer;
    }

    public MeshRenderer Box(Vector3 center, Vector3 size, Material material) => Shape("Box", MeshShape.Box, center, size, material);

    public FigureRenderer Figure(string name, Vector3 position, float heading, FigureBuild build, HairStyle hair,
        ColorRgba hairColor, Material clothes, Material? legs = null)
    {
        var obj = World.CreateObject(name);
        obj.Position = position;
        obj.Transform.Rotation = Angles.Yaw(heading);
        var figure = obj.AddComponent<FigureRenderer>();
        (figure.Build, figure.UniformMaterial, figure.LegMaterial) = (build, clothes, legs);
        // Hair is a child object of its own, so it follows the figure's position and heading.
        var hairObject = World.CreateObject("Hair", obj);
        var style = hairObject.AddComponent<HairRenderer>();
        (style.Style, style.Color) = (hair, hairColor);
        // Machine relies on this component being here, and a pose is chosen by setting the
        // controller's parameters through it.
        obj.AddComponent<AnimationStateMachine>().Controller = World.Assets.Get<AnimationController>("controllers", FigureController);
        return figure;
    }

    public void Outfit(FigureRenderer figure, OutfitKind kind, Material material)
    {
        var outfit = World.CreateObject("Outfit", figure.SceneObject).AddComponent<OutfitRenderer>();
        (outfit.Kind, outfit.Material) = (kind, material);
    }

    /// <summary>
    /// Holds only for a figure that has a state machine, as those from Figure do; the null check is
    /// waived here.
    /// </summary>
    public static AnimationStateMachine Machine(FigureRenderer figure) => figure.SceneObject.Get<AnimationStateMachine>()!;

    /// <summary>Plays a clip of the build's clip table on the figure.</summary>
    public void Play(FigureRenderer figure, string clip)
    {
        // Each call adds another ClipPlayer, so call this once per figure. The clip is added to
        // the player's list before it is started by name.
        var player = figure.SceneObject.AddComponent<ClipPlayer>();
        player.Clips.Add(World.Assets.Get<AnimationClip>("clips", clip));
        player.Play(clip);
    }

    public void Camera(Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var obj = World.CreateObject("Camera");
        obj.Position = position;
        // The position is set first, because the direction to the target depends on it.
        obj.Transform.LookAt(lookAt);
        obj.AddComponent<Camera>().FieldOfView = fieldOfView;
    }

    /// <summary>
    /// The direction is the way the light travels, so a sun overhead needs a negative Y.
    /// </summary>
    public void Sun(Vector3 direction, float shadowStrength = 0.85f)
    {
        var obj = World.CreateObject("Sun");
        obj.Transform.Rotation = Angles.LookRotation(direction);
        obj.AddComponent<SceneLight>().ShadowStrength = shadowStrength;
    }
}
