/*
 * Passes a physics report to the scripts of one object in list order, catching each script's
 * exception and reporting it to the world so that the scripts after it still get the call.
 */
using SchoolDay.Platform.Physics;

namespace SchoolDay.Platform.Scenes;

// Physics reports reach the enabled script components of an object that listen for them.
internal sealed partial class Lifecycle
{
    public void DeliverTrigger(SceneObject obj, Collider other, TriggerPhase phase)
    {
        var scripts = obj.TriggerScripts;
        // A null list means there is nobody to tell. Count is read again on every pass, so the
        // bound stays right if a handler changes the list.
        for (int i = 0; scripts is not null && i < scripts.Count; i++)
        {
            var script = scripts[i];
            if (!script.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: script.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: script.OnTriggerStay(other); break;
                    case TriggerPhase.Leave: script.OnTriggerLeave(other); break;
                }
            }
            catch (Exception error) { world.ReportError(script, error); }
        }
    }

    public void DeliverCollision(SceneObject obj, Collision collision)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Tested just before each call, so a script that an earlier handler disabled is
            // skipped.
            if (components[i] is not ScriptComponent { IsActiveAndEnabled: true } script || !script.Hooks.Collisions) continue;
            try { script.OnCollisionBegin(collision); }
            catch (Exception error) { world.ReportError(script, error); }
        }
    }
}
