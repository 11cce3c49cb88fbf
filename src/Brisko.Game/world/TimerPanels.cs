using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The power-up timer panels in <see cref="Modules.containMesItems"/>: which slot a new one takes, finding and ending
/// them by kind, and closing a column up when one goes. The panels are copies borrowed from the model pool, so a
/// power-up taken in play creates no object. They look for one another only when one opens, closes or is removed.
/// </summary>
public static class TimerPanels
{
    /// <summary>Where the two columns' panels are put up, in the holder's units: left of centre and right of it.</summary>
    public const float LeftColumnX = -490, RightColumnX = 250;

    /// <summary>Height between the rows a new panel is put up at; the panel then drops onto the one below.</summary>
    public const float RowHeight = 60;

    /// <summary>
    /// Copies of each column's template made while the game scene is built: what can be up at once, a closing one or
    /// two included. The right column alone carries every panel while a head start or a score booster is in stock.
    /// </summary>
    public const int CopiesLeft = 4, CopiesRight = 8;

    // Slots in use while choosing one; six power-ups can time at once, so this never grows in play.
    static readonly List<int> slotsInUse = new(8);

    public static void Prewarm(GameObject? left, GameObject? right, GameObject holder)
    {
        if (left != null) PickupModelPool.Prewarm(left, CopiesLeft, holder);
        if (right != null) PickupModelPool.Prewarm(right, CopiesRight, holder);
    }

    /// <summary>The first panel timing <paramref name="code"/>, or null.</summary>
    public static PanelShowUseItem? Find(TypeItems code)
    {
        var holder = Modules.containMesItems;
        if (holder == null) return null;
        var t = holder.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var panel = t.GetChild(i).GameObject.GetComponent<PanelShowUseItem>();
            if (panel != null && !panel.IsDestroyed && panel.codeItemNow == code) return panel;
        }
        return null;
    }

    /// <summary>True while a panel of either kind is up, closing ones included.</summary>
    public static bool AnyOpen(TypeItems code, TypeItems other) => Find(code) != null || Find(other) != null;

    /// <summary>Ends every panel of <paramref name="code"/>: each closes in the next physics step and ends its power-up.</summary>
    public static void Remove(TypeItems code)
    {
        var holder = Modules.containMesItems;
        if (holder == null) return;
        var t = holder.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var panel = t.GetChild(i).GameObject.GetComponent<PanelShowUseItem>();
            if (panel != null && panel.codeItemNow == code) panel.RemovePanel(true);
        }
    }

    /// <summary>Opens the panel of <paramref name="code"/> showing <paramref name="icon"/>, or restarts the one up.</summary>
    public static void Open(TypeItems code, Sprite? icon)
    {
        var holder = Modules.containMesItems;
        if (holder == null) return;
        var open = Find(code);
        if (open != null)
        {
            var animator = open.GetComponent<Animator>();
            if (animator != null)
            {
                animator.ResetTrigger(DialogAnimation.OpenTrigger);
                animator.ResetTrigger(DialogAnimation.CloseTrigger);
                animator.SetTrigger(DialogAnimation.OpenTrigger);
            }
            open.ResetTime(Modules.GetTimeItemUse(code));
            return;
        }

        int slot = ChooseSlot(holder);
        bool left = slot % 2 == 0;
        var template = left ? Modules.panelShowEatItemsLeft : Modules.panelShowEatItemsRight;
        if (template == null) return;
        var copy = PickupModelPool.Borrow(template, holder.Transform);
        var position = new Vector2(left ? LeftColumnX : RightColumnX, slot / 2 * RowHeight);
        var rect = copy.GetComponent<UiRect>();
        if (rect != null) rect.AnchoredPosition = position;
        else copy.Transform.LocalPosition = new Vector3(position, 0);

        var panel = copy.GetComponent<PanelShowUseItem>() ?? copy.AddComponent<PanelShowUseItem>();
        panel.numberSlot = slot;
        panel.codeItemNow = code;
        panel.timeUseItem = Modules.GetTimeItemUse(code);
        UiHelpers.SetChildSprite(copy, "Icon", icon);
        UiHelpers.SetChildText(copy, "Number", code == TypeItems.hoverboard ? BoardsLeftText() : "");
        UiHelpers.FireTrigger(copy, DialogAnimation.OpenTrigger);
        panel.Open();
    }

    // The boards left after the one just called; counts in stock are small, so their texts are made once.
    static readonly string[] smallCounts = Enumerable.Range(0, 100).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    static string BoardsLeftText()
    {
        int left = Modules.totalSkis - 1;
        return left >= 0 && left < smallCounts.Length ? smallCounts[left]
            : left.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The slot of a new panel. While a head start or a score booster is in stock their buttons stand where the left
    /// column would be, so only odd slots (the right column) are used; otherwise the lowest free slot.
    /// </summary>
    static int ChooseSlot(GameObject holder)
    {
        bool stock = Modules.totalHeadStart != 0 || Modules.totalScoreBooster != 0;
        int start = stock ? 1 : 0;
        slotsInUse.Clear();
        var t = holder.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var panel = t.GetChild(i).GameObject.GetComponent<PanelShowUseItem>();
            if (panel != null) slotsInUse.Add(panel.numberSlot);
        }
        if (slotsInUse.Count == 0) return start;
        slotsInUse.Sort();
        int last = slotsInUse[^1] + 2;
        for (int i = 0; i <= last; i++)
        {
            if (stock && i % 2 == 0) continue;
            if (!slotsInUse.Contains(i)) return i;
        }
        return last;
    }

    /// <summary>The panels above one that goes, in its column, move down a row and drop into the gap.</summary>
    public static void CloseUpAbove(PanelShowUseItem gone)
    {
        var holder = Modules.containMesItems;
        if (holder == null) return;
        var t = holder.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var panel = t.GetChild(i).GameObject.GetComponent<PanelShowUseItem>();
            if (panel == null || panel == gone) continue;
            if (panel.numberSlot % 2 != gone.numberSlot % 2 || panel.numberSlot <= gone.numberSlot) continue;
            panel.numberSlot -= 2;
            UiHelpers.Push(panel.GameObject, PanelShowUseItem.PushDown);
        }
    }

    /// <summary>Takes a panel down at once, without ending its power-up; its copy goes back to the pool.</summary>
    public static void Discard(PanelShowUseItem panel)
    {
        panel.CancelInvoke();
        var go = panel.GameObject;
        if (PickupModelPool.IsLent(go)) PickupModelPool.Return(go);
        else GameObject.Destroy(go);
    }

    /// <summary>Takes every panel down (the run's reset), without ending their power-ups.</summary>
    public static void DiscardAll()
    {
        var holder = Modules.containMesItems;
        if (holder == null) return;
        var t = holder.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).GameObject;
            var panel = child.GetComponent<PanelShowUseItem>();
            if (panel != null) Discard(panel);
            else GameObject.Destroy(child);
        }
    }
}
