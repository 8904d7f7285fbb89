/*
 * Gives the data tests one component whose members scene data can set, next to members it must
 * refuse. Defaults other than zero show when a field was left alone, and OnCreated records what
 * had been filled by then.
 */
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Data;

/// <summary>A component with a member of every plain kind scene data can set.</summary>
public sealed class Gauge : ScriptComponent
{
    public bool Flag;
    public int Count;
    public long Big;
    public float Speed = 1.5f;
    public double Precise;
    public string Label = "";
    public Mood Mood;
    public Vector2 Size;
    public Vector3 Offset;
    public Vector4 Weights;
    public Quaternion Turn = Quaternion.Identity;
    public ColorRgba Tint = ColorRgba.White;
    public int[] Slots = [];
    public List<string> Lines = [];
    public float Radius { get; set; }
    /// <summary>
    /// Read-only, so scene data that names it gets a "no field" error.
    /// </summary>
    public readonly int Fixed = 7;
    public int ReadOnly => Count;
    public static int Shared;

    /// <summary>
    /// Private but marked, so the scene key is the field's own name, "adUnit", not that of the
    /// property.
    /// </summary>
    [SceneField] string adUnit = "Interstitial_Android";
    [SceneField] bool testMode = true;
    /// <summary>
    /// Private and unmarked: naming it in a scene is an error that suggests the attribute.
    /// </summary>
    string hidden = "";

    public string AdUnit => adUnit;
    public bool TestMode => testMode;
    public string Hidden => hidden;

    /// <summary>What the fields held when the created hook ran.</summary>
    public string? SeenAtCreation { get; private set; }

    protected internal override void OnCreated()
    {
        hidden = "created";
        SeenAtCreation = $"{Count} {Label} {adUnit}";
    }
}
