using System.Runtime.InteropServices;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// The animation state of a character or animated object, driven by named parameters. It holds what the
/// game asks for (bools, floats, layer weights, a look-at) and a pose clock; the renderer turns that into a
/// pose, and the controller's tracks and cadence events act on it in the animation step. While disabled it
/// keeps its parameters but its clock, tracks and events stand still.
/// </summary>
public sealed partial class AnimationStateMachine : Component
{
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, double> boolChangedAt = new(StringComparer.Ordinal);
    float[] layerWeights = [1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f];
    bool hasGoneLive;

    /// <summary>Seconds of game time the machine has run while live and enabled: the clock poses blend on.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The bool parameters set so far, for traces and the renderer.</summary>
    public IReadOnlyDictionary<string, bool> Bools => bools;

    /// <summary>The float parameters set so far, for traces and the renderer.</summary>
    public IReadOnlyDictionary<string, float> Floats => floats;

    /// <summary>Bool parameters that scene data switches on when the machine first goes live, such as a
    /// preview figure that walks on the spot.</summary>
    public List<string> StartTrue { get; set; } = [];

    /// <summary>A bool parameter; false for a name never set.</summary>
    public bool Bool(string name) => bools.GetValueOrDefault(name);

    /// <summary>A float parameter; 0 for a name never set.</summary>
    public float Float(string name) => floats.GetValueOrDefault(name);

    public void Set(string name, bool value)
    {
        ref bool slot = ref CollectionsMarshal.GetValueRefOrAddDefault(bools, name, out bool existed);
        if (existed && slot == value) return;
        slot = value;
        if (existed || value) boolChangedAt[name] = Elapsed;
    }

    public void Set(string name, float value) => floats[name] = value;

    /// <summary>
    /// Seconds of the pose clock since a bool parameter last changed, so a pose can blend in over a short
    /// time; the whole <see cref="Elapsed"/> for a bool that never left false.
    /// </summary>
    public float SinceChanged(string name) =>
        (float)(Elapsed - boolChangedAt.GetValueOrDefault(name));

    /// <summary>The weight of a layer as the game set it; layer 0, the base, starts at 1 and the others at 0.</summary>
    public float LayerWeight(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        return layer < layerWeights.Length ? layerWeights[layer] : 0f;
    }

    /// <summary>Stores the weight as given; <see cref="PoseLayerWeight"/> is what posing uses.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        if (layer >= layerWeights.Length) Array.Resize(ref layerWeights, layer + 1);
        layerWeights[layer] = weight;
    }

    /// <summary>The weight a pose blends a layer in with: the stored weight limited to 0..1.</summary>
    public float PoseLayerWeight(int layer) => Math.Clamp(LayerWeight(layer), 0f, 1f);

    /// <summary>How strongly the head turns to <see cref="LookAtPosition"/>, as given (a script may pass 2).</summary>
    public float LookAtWeight { get; set; }

    /// <summary>The point in world space the head looks at while <see cref="LookAtWeight"/> is above 0.</summary>
    public Vector3 LookAtPosition { get; set; }

    public void SetLookAt(Vector3 position) => LookAtPosition = position;

    /// <summary>The look-at weight a pose uses: limited to 0..1.</summary>
    public float PoseLookAtWeight => Math.Clamp(LookAtWeight, 0f, 1f);

    protected internal override void Attach(World world)
    {
        world.Animation.Add(this);
        if (hasGoneLive) return;
        hasGoneLive = true;
        foreach (string name in StartTrue) Set(name, true);
    }

    protected internal override void Detach(World world) => world.Animation.Remove(this);
}
