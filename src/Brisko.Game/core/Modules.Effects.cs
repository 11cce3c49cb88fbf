using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Core;

// The floating "+N" effect.
public static partial class Modules
{
    /// <summary>
    /// A short-lived "+N" label: a copy of <see cref="panelEffectAddPoint"/> placed at <paramref name="location"/>
    /// relative to <paramref name="parent"/>, destroyed after <paramref name="timeDestroy"/> seconds.
    /// </summary>
    public static void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, GameObject parent, float timeDestroy)
    {
        if (panelEffectAddPoint == null) return;
        GameObject effect = GameObject.Instantiate(panelEffectAddPoint, location, Vector3.Zero);
        effect.Transform.SetParent(parent.Transform, keepWorld: false);
        effect.Transform.SetLocalPositionAndRotation(location, Vector3.Zero);
        GameObject? label = GetChildGameObject(effect, "TextXPoint");
        Label? text = label?.GetComponent<Label>();
        if (text != null) text.Text = "+" + pointAdd;
        // The template is kept switched off where it lives; its copy is the one that shows.
        effect.SetActive(true);
        GameObject.Destroy(effect, timeDestroy);
    }
}
