namespace Brisko.Platform;

/// <summary>
/// Something to do when playback passes a time: call an action, or call the named parameterless method of every
/// component on the animated object that has one (the way animations call into game code).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string methodName)
    {
        Time = time;
        MethodName = methodName;
    }

    public AnimationEvent(float time, Action<GameObject> action)
    {
        Time = time;
        Action = action;
    }

    public float Time { get; }

    public string? MethodName { get; }

    public Action<GameObject>? Action { get; }

    /// <summary>Runs the event on <paramref name="target"/>; a failure is logged and does not reach the caller.</summary>
    internal void Fire(GameObject target)
    {
        try
        {
            if (Action != null) { Action(target); return; }
            if (MethodName == null) return;
            bool found = false;
            var components = target.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsDestroyed) continue;
                var call = component.OptionalMethod(MethodName);
                if (call == null) continue;
                found = true;
                try { call(); }
                catch (Exception e) { Log.Exception(e, $"animation event {MethodName} of {component}"); }
            }
            if (!found) Log.Warning($"animation event {MethodName}: no component on {target.Name} has that method");
        }
        catch (Exception e)
        {
            Log.Exception(e, $"animation event at {Time} on {target.Name}");
        }
    }

    /// <summary>Fires the events of <paramref name="events"/> (sorted by time) whose time lies in the span.</summary>
    internal static void FireBetween(List<AnimationEvent> events, in PlaybackSpan span, GameObject target)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (span.Contains(e.Time)) e.Fire(target);
        }
    }
}
