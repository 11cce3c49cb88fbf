namespace Brisko.Platform;

/// <summary>A stretch of clip time passed in one update; events whose time lies in it fire.</summary>
internal readonly struct PlaybackSpan
{
    public PlaybackSpan(float from, float to, bool includeFrom)
    {
        From = from;
        To = to;
        IncludeFrom = includeFrom;
    }

    public float From { get; }

    public float To { get; }

    /// <summary>True on the first update after a start, so an event at the start time fires too.</summary>
    public bool IncludeFrom { get; }

    public bool Contains(float time) => (IncludeFrom ? time >= From : time > From) && time <= To;
}

/// <summary>Moves a clip time forward by one update under a wrap mode.</summary>
internal static class Playback
{
    /// <summary>
    /// Advances <paramref name="time"/> by <paramref name="delta"/> within a clip of <paramref name="length"/>; writes
    /// the spans of clip time passed (two when a loop wraps) and says whether a clip that does not loop reached its end.
    /// Negative deltas play backwards; events fire only when time moves forwards.
    /// </summary>
    public static int Advance(ref float time, float delta, float length, WrapMode wrap, bool fresh,
        out PlaybackSpan first, out PlaybackSpan second, out bool reachedEnd)
    {
        first = second = default;
        reachedEnd = false;
        float from = time;
        if (wrap != WrapMode.Loop)
        {
            float to = Math.Clamp(from + delta, 0f, Math.Max(length, 0f));
            time = to;
            reachedEnd = delta >= 0f ? to >= length : to <= 0f;
            if (delta < 0f) return 0;
            first = new PlaybackSpan(from, to, fresh);
            return 1;
        }
        if (length <= 0f)
        {
            time = 0f;
            first = new PlaybackSpan(0f, 0f, fresh);
            return fresh ? 1 : 0;
        }
        float next = from + delta;
        if (delta < 0f)
        {
            time = Wrap(next, length);
            return 0;
        }
        if (next < length)
        {
            time = next;
            first = new PlaybackSpan(from, next, fresh);
            return 1;
        }
        time = Wrap(next, length);
        if (delta >= length)
        {
            // A whole cycle or more in one update: each event fires once, which is all a game can use.
            first = new PlaybackSpan(0f, length, includeFrom: true);
            return 1;
        }
        // Wrapped: the rest of this cycle, then the start of the next one.
        first = new PlaybackSpan(from, length, fresh);
        second = new PlaybackSpan(0f, time, includeFrom: true);
        return 2;
    }

    public static float Wrap(float time, float length)
    {
        float t = time % length;
        return t < 0f ? t + length : t;
    }
}
