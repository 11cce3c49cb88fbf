using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Core;

// The floating "+N" effect.
public static partial class Modules
{
    /// <summary>
    /// A short-lived "+N" label: a copy of <see cref="panelEffectAddPoint"/> placed at <paramref name="location"/>
    /// relative to <paramref name="parent"/>, gone after <paramref name="timeDestroy"/> seconds. A copy that has had
    /// its time is shown again rather than a new one made.
    /// </summary>
    public static void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, GameObject parent, float timeDestroy)
    {
        if (panelEffectAddPoint == null) return;
        GameObject effect = EffectAddPointCopy.TakeIdle(panelEffectAddPoint)
            ?? GameObject.Instantiate(panelEffectAddPoint, location, Vector3.Zero);
        effect.Transform.SetParent(parent.Transform, keepWorld: false);
        effect.Transform.SetLocalPositionAndRotation(location, Vector3.Zero);
        GameObject? label = GetChildGameObject(effect, "TextXPoint");
        Label? text = label?.GetComponent<Label>();
        if (text != null) text.Text = PlusText(pointAdd);
        var copy = effect.GetComponent<EffectAddPointCopy>() ?? effect.AddComponent<EffectAddPointCopy>();
        copy.template = panelEffectAddPoint;
        // The template is kept switched off where it lives; its copy is the one that shows.
        copy.Show(timeDestroy);
    }

    // The small additions that come up again and again (the multiplier, a booster, a few boards), written once.
    static readonly string[] plusTexts = new string[100];

    static string PlusText(int pointAdd)
    {
        if (pointAdd < 0 || pointAdd >= plusTexts.Length) return "+" + pointAdd.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return plusTexts[pointAdd] ??= "+" + pointAdd.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
