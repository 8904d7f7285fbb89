/*
 * Assembles preview content as ordinary scene objects with components, so scene code can state a
 * shape, figure, camera or light in one call. The static methods make materials and textures or
 * look up a figure's state machine; the others add objects to World. Figure must come before
 * Outfit and Machine, which work on the object it made.
 */
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Desktop.Rendering.Preview;

/// <summary>Small helpers to put renderers, figures and cameras into a world from code.</summary>
internal sealed class PreviewBuilder(World world)
{
    public World World { get; } = world;

    public static Material Solid(string name, ColorRgba color, Texture? texture = null, ColorRgba? emission = null) =>
        new() { Name = name, Color = color, MainTexture = texture, Emission = emission ?? ColorRgba.Black };

    /// <summary>
    /// The scale is in repeats per unit; SurfaceLook.Apply multiplies it into the tiling.
    /// </summary>
    public static Texture Pattern(TextureKind kind, ColorRgba first, ColorRgba second, float scale) =>
        new() { Name = kind.ToString(), Kind = kind, Color = first, Color2 = second, Scale = scale };

    /// <summary>
    /// The centre is local, so with a parent it is an offset from that object. Static shapes are
    /// merged by StaticBatch and cast no shadow here; a caller wanting otherwise changes
    /// CastsShadow on the returned renderer.
    /// </summary>
    public MeshRenderer Shape(string name, MeshShape shape, Vector3 center, Vector3 size, Material material,
        bool isStatic = true, Vector3 rotation = default, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.LocalPosition = center;
        var renderer = obj.AddComponent<MeshRenderer>();
        (renderer.Shape, renderer.Size, renderer.Material, renderer.IsStatic, renderer.Rotation) = (shape, size, material, isStatic, rotation);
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
        // Hair is a child object, so it moves and turns with the figure.
        var hairObject = World.CreateObject("Hair", obj);
        var style = hairObject.AddComponent<HairRenderer>();
        (style.Style, style.Color) = (hair, hairColor);
        obj.AddComponent<AnimationStateMachine>();
        return figure;
    }

    public void Outfit(FigureRenderer figure, OutfitKind kind, Material material)
    {
        var outfit = World.CreateObject("Outfit", figure.SceneObject).AddComponent<OutfitRenderer>();
        (outfit.Kind, outfit.Material) = (kind, material);
    }

    /// <summary>
    /// Relies on Figure having added the state machine; the null-forgiving mark hides a missing one
    /// from the compiler, not at run time.
    /// </summary>
    public static AnimationStateMachine Machine(FigureRenderer figure) => figure.SceneObject.Get<AnimationStateMachine>()!;

    public void Camera(Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var obj = World.CreateObject("Camera");
        obj.Position = position;
        // Aimed after it is placed, since the direction to the point depends on where the camera
        // stands.
        obj.Transform.LookAt(lookAt);
        obj.AddComponent<Camera>().FieldOfView = fieldOfView;
    }

    /// <summary>
    /// The direction is the way the light looks, so a sun overhead needs a negative Y.
    /// </summary>
    public void Sun(Vector3 direction, float shadowStrength = 0.85f)
    {
        var obj = World.CreateObject("Sun");
        obj.Transform.Rotation = Angles.LookRotation(direction);
        obj.AddComponent<SceneLight>().ShadowStrength = shadowStrength;
    }
}
