using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The board a character carries while it has boards in stock and rides none: shown whenever no board copy is
/// attached under the riding bone and at least one board is owned.
/// </summary>
public sealed class CheckUseSkis : Component
{
    /// <summary>The bone under which a ridden board copy is attached.</summary>
    public GameObject? boneControllSkis;
    /// <summary>The carried board shown on the character.</summary>
    public GameObject? meshShowSkis;

    protected override void FixedUpdate()
    {
        if (boneControllSkis == null || meshShowSkis == null) return;
        bool show = boneControllSkis.Transform.ChildCount == 0 && Modules.totalSkis > 0;
        if (meshShowSkis.ActiveSelf != show) meshShowSkis.SetActive(show);
    }
}
