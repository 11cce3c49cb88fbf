using Brisko.Platform;

namespace Brisko.Game.Core;

/// <summary>
/// A "+N" effect on screen: after its short life it switches itself off and waits, with the others made from the same
/// template, to be shown again, so counting up in play makes no object after the first few.
/// </summary>
public sealed class EffectAddPointCopy : Component
{
    /// <summary>The template this is a copy of; a new template (a new scene) gets copies of its own.</summary>
    public GameObject? template;

    static readonly List<EffectAddPointCopy> idle = [];

    // Made with the copy, so that its first showing, deep in a run, makes no delegate.
    Action? hide;

    /// <summary>Makes <paramref name="copies"/> idle copies of the template under <paramref name="parent"/>, before play needs them.</summary>
    public static void Prewarm(GameObject template, int copies, GameObject parent)
    {
        for (int i = 0; i < copies; i++)
        {
            var copy = GameObject.Instantiate(template, parent.Transform);
            copy.SetActive(false);
            var effect = copy.AddComponent<EffectAddPointCopy>();
            effect.template = template;
            effect.hide = effect.Hide;
            idle.Add(effect);
        }
    }

    /// <summary>A copy of <paramref name="source"/> that has had its time, or null when every copy is showing.</summary>
    internal static GameObject? TakeIdle(GameObject source)
    {
        for (int i = idle.Count - 1; i >= 0; i--)
        {
            var copy = idle[i];
            if (copy.IsDestroyed || copy.GameObject.IsDestroyed)
            {
                idle.RemoveAt(i);
                continue;
            }
            if (copy.template != source) continue;
            idle.RemoveAt(i);
            return copy.GameObject;
        }
        return null;
    }

    /// <summary>Shows the copy for <paramref name="seconds"/> of game time.</summary>
    internal void Show(float seconds)
    {
        GameObject.SetActive(true);
        CancelInvoke(nameof(Hide));
        // A copy of this object would carry this one's delegate: it is made again for the copy.
        if (hide?.Target != this) hide = Hide;
        Invoke(nameof(Hide), hide, seconds);
    }

    void Hide()
    {
        GameObject.SetActive(false);
        // It waits beside its template, not where it was shown.
        if (template != null && !template.IsDestroyed) Transform.SetParent(template.Transform.Parent, keepWorld: false);
        idle.Add(this);
    }
}
