



namespace Brisko.Game.Core;

// Whether a head start may be used now. A head start launches the hoverbike, which cannot take off under a roof, in
// a tunnel or while another flight lasts; the head-start button shows a lock meanwhile.
public static partial class Modules
{
    public static void SetAllowHoverbike(bool valueSet)
    {
        if (allowUseHoverbike == valueSet) return;
        allowUseHoverbike = valueSet;
        if (containButtonBuy == null) return;
        foreach (var child in containButtonBuy.Transform.Children)
        {
            child.GameObject.GetComponent<IHeadStartButton>()?.ShowHeadStartLock(!valueSet);
        }
    }
}
