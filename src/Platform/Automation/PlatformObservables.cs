/*
 * Picks, for each kind of engine component, the few values a trace records, and writes them as
 * properties into a JSON object that the caller has opened and will close. TraceObject sends
 * components of the platform's own assembly here, while other components have their fields written
 * instead. Plain strings, flags and integers go straight to the writer; the rest pass through
 * Value to TraceValues, which settles their form.
 */
using System.Text.Json;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.CameraRig;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Automation;

/// <summary>What a trace shows of the engine's own components: the state a player could observe.</summary>
internal static class PlatformObservables
{
    /// <summary>
    /// At most one case runs for a component, and a type with no case adds nothing, so its entry in
    /// the trace holds only what the caller wrote. A new engine component needs a case here before
    /// its state shows up.
    /// </summary>
    public static void Write(Utf8JsonWriter json, Component component)
    {
        switch (component)
        {
            case TextLabel label:
                json.WriteString("text", label.Text);
                Value(json, "color", label.Color);
                break;
            case AnimationStateMachine machine:
                json.WriteStartObject("parameters");
                foreach (var (name, value) in machine.Bools) json.WriteBoolean(name, value);
                foreach (var (name, value) in machine.Floats) Value(json, name, value);
                json.WriteEndObject();
                // With no controller the name is null, and the writer then emits a JSON null, so
                // the key is present either way.
                json.WriteString("controller", machine.Controller?.Name);
                break;
            case ClipPlayer clips:
                // The clip's name appears only while it plays; a stopped player gives null even if
                // it still has a current clip.
                json.WriteString("playing", clips.IsPlaying ? clips.CurrentClip?.Name : null);
                Value(json, "time", clips.Time);
                break;
            case NavigationAgent agent:
                Value(json, "destination", agent.Destination);
                Value(json, "speed", agent.Speed);
                Value(json, "velocity", agent.Velocity);
                break;
            case SoundSource sound:
                json.WriteBoolean("playing", sound.IsPlaying);
                json.WriteString("clip", sound.Clip?.Name);
                Value(json, "volume", sound.Volume);
                Value(json, "pitch", sound.Pitch);
                break;
            case Camera camera:
                Value(json, "fieldOfView", camera.FieldOfView);
                Value(json, "farClip", camera.FarClip);
                break;
            case OrbitCameraRig rig:
                // The target is recorded by the path of its scene object, or null when there is
                // none.
                json.WriteString("lookAt", rig.LookAtTarget?.SceneObject.Path);
                Value(json, "xAxisMaxSpeed", rig.XAxisMaxSpeed);
                Value(json, "yAxisMaxSpeed", rig.YAxisMaxSpeed);
                break;
            case Toggle toggle: json.WriteBoolean("isOn", toggle.IsOn); break;
            case Slider slider: Value(json, "value", slider.Value); break;
            case DropDown dropDown: json.WriteNumber("value", dropDown.Value); break;
            case RigidBody body:
                json.WriteBoolean("useGravity", body.UseGravity);
                Value(json, "velocity", body.Velocity);
                break;
            case MeshRenderer renderer: json.WriteString("material", renderer.Material?.Name); break;
            case FigureRenderer figure: json.WriteString("uniformTexture", figure.ClothesMaterial?.MainTexture?.Name); break;
            case SceneLight light: Value(json, "shadowStrength", light.ShadowStrength); break;
        }
    }

    /// <summary>
    /// The name must go out just before the value, since TraceValues writes a bare value without a
    /// key. Floats are rounded there, so 0.1f reads as 0.1.
    /// </summary>
    static void Value(Utf8JsonWriter json, string name, object? value)
    {
        json.WritePropertyName(name);
        TraceValues.Write(json, value);
    }
}
