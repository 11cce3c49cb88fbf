using System.Numerics;
using Brisko.Game.Core;

namespace Brisko.Game.Composition;

// The menu's hoverboard and key counters: a "+N" rises over a counter whenever its total grew since the last look;
// a total that went down (a hoverboard used, keys spent on a revive) is just shown, as a "+-1" would read wrongly.
public sealed partial class PageMainGame
{
    /// <summary>The totals the counters show; 0 at creation, so the first look shows the whole totals arriving.</summary>
    public int oldValueSkis;
    public int oldValueKeys;

    const float counterEffectSeconds = 0.3f;

    /// <summary>Runs every 2 s for the life of the screen; does something only in the menu.</summary>
    void UpdateMenuCounters()
    {
        if (Modules.statusGame != StatusGame.menu) return;
        if (Modules.totalSkis != oldValueSkis)
        {
            if (parentSkis != null && Modules.totalSkis > oldValueSkis)
                Modules.ShowPanelEffectAddPoint(Modules.totalSkis - oldValueSkis, Vector3.Zero, parentSkis,
                    counterEffectSeconds);
            oldValueSkis = Modules.totalSkis;
            CancelInvoke(nameof(ShowSkisCounter));
            Invoke(nameof(ShowSkisCounter), counterEffectSeconds);
        }
        if (Modules.totalKey != oldValueKeys)
        {
            if (parentKey != null && Modules.totalKey > oldValueKeys)
                Modules.ShowPanelEffectAddPoint(Modules.totalKey - oldValueKeys, Vector3.Zero, parentKey,
                    counterEffectSeconds);
            oldValueKeys = Modules.totalKey;
            CancelInvoke(nameof(ShowKeysCounter));
            Invoke(nameof(ShowKeysCounter), counterEffectSeconds);
        }
    }

    void ShowSkisCounter() => UiHelpers.SetText(textSkis, Modules.totalSkis.ToString(System.Globalization.CultureInfo.InvariantCulture));

    void ShowKeysCounter() => UiHelpers.SetText(textKey, Modules.totalKey.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
