using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The root of one course segment: its code, length and variants, and the content (obstacles and pickups) that is
/// put back and re-armed every time the pooled segment is laid again.
/// </summary>
public sealed class TerrainInformation : Component
{
    public string codeTerrain = "A00";
    public float lengthTerrain = 5;
    /// <summary>Codes of variant segments that may take this entry's place.</summary>
    public List<string> listTerrainRan = new();
    /// <summary>Chance in percent (0..100) that a variant is drawn for this entry.</summary>
    public int percentRan = 0;
    /// <summary>The segment may be the ground the hero stands on behind the main menu.</summary>
    public bool supportMenu = true;
    /// <summary>Decoration shown unless effects are reduced to the minimum.</summary>
    public GameObject? objectTwoSide;
    public GameObject? containDisplays;
    public GameObject? containInsteads;
    public GameObject? coinDisplays;
    public GameObject? coinInsteads;
    /// <summary>Obstacles and pickups, or groups whose direct children are.</summary>
    public List<GameObject> listObjectChilds = new();

    public List<GameObject> listDisplays = new();
    public List<GameObject> listInsteads = new();
    public List<Vector3> listOriginPointDisplays = new();
    public List<Vector3> listOriginPointInsteads = new();

    public int runReset = 0;
    /// <summary>The phase of a spread-out reset: <see cref="resetHidingInsteads"/>, then <see cref="resetShowingDisplays"/>.</summary>
    public int typeReset = resetHidingInsteads;
    public const int resetHidingInsteads = 0;
    public const int resetShowingDisplays = 1;
    public bool startReset = false;
    public int handelPerTime = 10;

    // The re-arming component of each content object, found once when the segment is pooled.
    BarrierController?[] displayBarriers = [];
    ItemInformation?[] displayItems = [];

    /// <summary>Collects the content and replacement objects with their pooled local positions. Once per instance.</summary>
    public void GetStart()
    {
        listDisplays.Clear();
        listInsteads.Clear();
        AddChildren(containDisplays, listDisplays);
        AddChildren(containInsteads, listInsteads);
        AddGrandChildren(coinDisplays, listDisplays);
        AddGrandChildren(coinInsteads, listInsteads);
        foreach (var child in listObjectChilds)
        {
            if (child == null) continue;
            if (child.GetComponent<BarrierController>() != null || child.GetComponent<ItemInformation>() != null)
                listDisplays.Add(child);
            else
                AddChildren(child, listDisplays);
        }

        listOriginPointDisplays.Clear();
        listOriginPointInsteads.Clear();
        foreach (var d in listDisplays) listOriginPointDisplays.Add(d.Transform.LocalPosition);
        foreach (var d in listInsteads) listOriginPointInsteads.Add(d.Transform.LocalPosition);

        displayBarriers = new BarrierController?[listDisplays.Count];
        displayItems = new ItemInformation?[listDisplays.Count];
        for (int i = 0; i < listDisplays.Count; i++)
        {
            displayBarriers[i] = listDisplays[i].GetComponent<BarrierController>();
            displayItems[i] = displayBarriers[i] == null ? listDisplays[i].GetComponent<ItemInformation>() : null;
        }
    }

    static void AddChildren(GameObject? parent, List<GameObject> into)
    {
        if (parent == null) return;
        var children = parent.Transform.Children;
        for (int i = 0; i < children.Count; i++) into.Add(children[i].GameObject);
    }

    static void AddGrandChildren(GameObject? parent, List<GameObject> into)
    {
        if (parent == null) return;
        var groups = parent.Transform.Children;
        for (int i = 0; i < groups.Count; i++) AddChildren(groups[i].GameObject, into);
    }

    /// <summary>
    /// Re-arms the segment for reuse. With <paramref name="handleSafe"/> the work is spread over the next frames, a
    /// few objects per frame, so laying a segment far ahead never costs a frame spike.
    /// </summary>
    public void Restart(bool handleSafe)
    {
        objectTwoSide?.SetActive(Modules.reducedEffect != Modules.effectsLow);
        if (handleSafe)
        {
            // Everything is hidden at once and shown again over the next frames: a pooled segment then starts the
            // same whatever an earlier run left shown or taken on it, and a run plays the same in a replay.
            for (int i = 0; i < listInsteads.Count; i++) HideInstead(i);
            for (int i = 0; i < listDisplays.Count; i++) listDisplays[i].SetActive(false);
            runReset = 0;
            typeReset = resetShowingDisplays;
            startReset = true;
            return;
        }
        startReset = false;
        for (int i = 0; i < listInsteads.Count; i++) HideInstead(i);
        for (int i = 0; i < listDisplays.Count; i++) ShowDisplay(i);
    }

    protected override void Update()
    {
        if (!startReset) return;
        for (int step = 0; step < handelPerTime; step++)
        {
            if (typeReset == resetHidingInsteads)
            {
                if (runReset >= listInsteads.Count)
                {
                    runReset = 0;
                    typeReset = resetShowingDisplays;
                    continue;
                }
                HideInstead(runReset++);
            }
            else
            {
                if (runReset < listDisplays.Count) ShowDisplay(runReset++);
                if (runReset >= listDisplays.Count)
                {
                    runReset = 0;
                    typeReset = resetHidingInsteads;
                    startReset = false;
                    return;
                }
            }
        }
    }

    void HideInstead(int i)
    {
        var o = listInsteads[i];
        o.SetActive(false);
        o.Transform.LocalPosition = listOriginPointInsteads[i];
    }

    void ShowDisplay(int i)
    {
        var o = listDisplays[i];
        o.Transform.LocalPosition = listOriginPointDisplays[i];
        o.SetActive(true);
        if (displayBarriers[i] is { } barrier) barrier.CallStart();
        else displayItems[i]?.CallStart();
    }
}
