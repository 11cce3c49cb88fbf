using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The content pool that survives scene changes: the high trail of coins (with an occasional power-up) laid in the
/// air ahead of a flying hero, and the pooled coin and pickup effects.
/// </summary>
public sealed class HighItemsController : Component
{
    public float heighItems = 27;
    public float farMaxItems = 50;
    /// <summary>Bounds of a lane run's coin count.</summary>
    public Vector2 rangeChange = new(15, 30);
    public int percentItems = 5;
    public List<GameObject> listCoins = new();
    public List<GameObject> listItems = new();
    public List<GameObject> listParCoins = new();
    public List<GameObject> listParEatCoins = new();
    public List<GameObject> listParEatItems = new();
    public bool lockAllItem = true;
    public int oldIndexCoins = 0;
    public int runCoinLane = 0;
    public int totalCoinLane = 15;
    public int indexLane = 0;
    public int oldLane = 0;
    public float distance = 5;

    const float laneWidth = 5;

    /// <summary>The pool in use; there is one, on the object that survives scene changes.</summary>
    public static HighItemsController? Current { get; private set; }

    readonly List<GameObject> candidates = new();
    PlayParticle?[] parCoins = [], parEatCoins = [], parEatItems = [];
    ItemInformation?[] coinItems = [], itemItems = [];

    protected override void Awake()
    {
        Current = this;
        CacheComponents();
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    /// <summary>Looks the components of the pooled objects up once; call again after changing the lists.</summary>
    public void CacheComponents()
    {
        parCoins = Effects(listParCoins);
        parEatCoins = Effects(listParEatCoins);
        parEatItems = Effects(listParEatItems);
        coinItems = Items(listCoins);
        itemItems = Items(listItems);
    }

    static PlayParticle?[] Effects(List<GameObject> list)
    {
        var a = new PlayParticle?[list.Count];
        for (int i = 0; i < a.Length; i++) a[i] = list[i].GetComponent<PlayParticle>();
        return a;
    }

    static ItemInformation?[] Items(List<GameObject> list)
    {
        var a = new ItemInformation?[list.Count];
        for (int i = 0; i < a.Length; i++) a[i] = list[i].GetComponent<ItemInformation>();
        return a;
    }

    static bool Flying => Modules.useJumper || Modules.useRocket || Modules.useCable;

    protected override void FixedUpdate()
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (!Flying)
        {
            if (!lockAllItem)
            {
                ResetAllItems();
                lockAllItem = true;
            }
            return;
        }
        lockAllItem = false;
        if (listCoins.Count == 0) return;
        if (oldIndexCoins < 0 || oldIndexCoins >= listCoins.Count) oldIndexCoins = 0;
        var last = listCoins[oldIndexCoins];
        if (!last.ActiveSelf)
        {
            LayTrailObject(oldIndexCoins, coinItems, listCoins, indexLane * laneWidth);
            StartLaneRun();
            return;
        }
        if (last.Transform.Position.Z > farMaxItems - distance) return;

        int next = FirstHidden(listCoins);
        if (next < 0) return;
        float x = indexLane * laneWidth;
        if (indexLane != oldLane)
        {
            // One coin halfway between the lanes makes the trail's turn readable.
            x = (indexLane != 0 ? indexLane : oldLane) * laneWidth * 0.5f;
            oldLane = indexLane;
        }
        LayTrailObject(next, coinItems, listCoins, x);
        oldIndexCoins = next;
        runCoinLane += 1;

        if (runCoinLane == HalfRun()) LayItems();

        if (runCoinLane >= totalCoinLane)
        {
            oldLane = indexLane;
            indexLane = indexLane != 0 ? 0 : (World.Random.Range(0, 2) == 0 ? -1 : 1);
            StartLaneRun();
        }
    }

    int HalfRun() => (int)MathF.Round(rangeChange.X / 2f, MidpointRounding.ToEven);

    void StartLaneRun()
    {
        runCoinLane = 1;
        totalCoinLane = World.Random.Range((int)MathF.Round(rangeChange.X, MidpointRounding.ToEven),
            (int)MathF.Round(rangeChange.Y, MidpointRounding.ToEven)) - 1;
    }

    void LayItems()
    {
        bool trampoline = Modules.useJumper;
        if (!trampoline && World.Random.Range(0, 100) >= percentItems) return;
        candidates.Clear();
        for (int i = 0; i < listItems.Count; i++)
        {
            if (listItems[i].ActiveSelf) continue;
            var kind = itemItems[i]?.typeItem;
            if (!trampoline && (kind == TypeItems.jetpack || kind == TypeItems.hoverbike)) continue;
            candidates.Add(listItems[i]);
        }
        int pair = trampoline ? 1 : World.Random.Range(0, 2);
        if (pair == 1)
        {
            if (candidates.Count < 2) return;
            int a, b;
            if (indexLane == -1) (a, b) = (0, 1);
            else if (indexLane == 1) (a, b) = (0, -1);
            else (a, b) = (-1, 1);
            LayRandomCandidate(a);
            LayRandomCandidate(b);
        }
        else
        {
            if (candidates.Count < 1) return;
            int lane = indexLane != 0 ? 0 : (World.Random.Range(0, 2) == 0 ? -1 : 1);
            LayRandomCandidate(lane);
        }
    }

    void LayRandomCandidate(int lane)
    {
        int pick = World.Random.Range(0, candidates.Count);
        var item = candidates[pick];
        candidates.RemoveAt(pick);
        int index = listItems.IndexOf(item);
        LayTrailObject(index, itemItems, listItems, lane * laneWidth);
    }

    void LayTrailObject(int index, ItemInformation?[] infos, List<GameObject> list, float x)
    {
        var o = list[index];
        var segment = LastActiveSegment();
        o.Transform.SetParent(segment?.Transform ?? Transform, keepWorld: false);
        o.Transform.Position = new Vector3(x, heighItems, farMaxItems);
        o.SetActive(true);
        infos[index]?.CallStart();
    }

    /// <summary>
    /// Attaches every trail object to a pooled segment once and takes it back, so the segment's child list has room
    /// for the trail before play and attaching trail coins during a flight allocates nothing.
    /// </summary>
    public void PrepareHost(GameObject segment)
    {
        for (int i = 0; i < listCoins.Count; i++) listCoins[i].Transform.SetParent(segment.Transform, keepWorld: false);
        for (int i = 0; i < listItems.Count; i++) listItems[i].Transform.SetParent(segment.Transform, keepWorld: false);
        for (int i = 0; i < listCoins.Count; i++) listCoins[i].Transform.SetParent(Transform, keepWorld: false);
        for (int i = 0; i < listItems.Count; i++) listItems[i].Transform.SetParent(Transform, keepWorld: false);
    }

    static GameObject? LastActiveSegment() => TerrainController.Current?.LastShownSegment;

    static int FirstHidden(List<GameObject> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (!list[i].ActiveSelf) return i;
        return -1;
    }

    /// <summary>Hides every trail coin and item and brings them home from the segments they travelled on.</summary>
    public void ResetAllItems()
    {
        HideAll(listCoins, coinItems);
        HideAll(listItems, itemItems);
    }

    void HideAll(List<GameObject> list, ItemInformation?[] infos)
    {
        for (int i = 0; i < list.Count; i++)
        {
            infos[i]?.ResetItem();
            list[i].SetActive(false);
            list[i].Transform.SetParent(Transform, keepWorld: false);
        }
    }

    /// <summary>The coins-appear effect, parented to the group that pops in.</summary>
    public void PlayEffectCoin(GameObject group)
    {
        int i = FirstIdle(parCoins);
        if (i < 0) return;
        var effect = listParCoins[i];
        effect.Transform.SetParent(group.Transform, keepWorld: false);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.SetActive(true);
        parCoins[i]!.Play(false);
    }

    public void PlayEffectEatCoins(Vector3 point) => PlayAt(listParEatCoins, parEatCoins, point, true);

    public void PlayEffectEatItems(Vector3 point) => PlayAt(listParEatItems, parEatItems, point, false);

    void PlayAt(List<GameObject> list, PlayParticle?[] effects, Vector3 point, bool coins)
    {
        int i = FirstIdle(effects);
        if (i < 0) return;
        var effect = list[i];
        if (effect.Transform.Parent != Transform) effect.Transform.SetParent(Transform, keepWorld: false);
        effect.Transform.Position = point;
        effect.SetActive(true);
        effects[i]!.Play(coins);
    }

    static int FirstIdle(PlayParticle?[] effects)
    {
        for (int i = 0; i < effects.Length; i++)
            if (effects[i] != null && !effects[i]!.IsPlay()) return i;
        return -1;
    }

    // ---- the camera's look at a bonus gate ----

    readonly List<(GameObject gate, Transform? segment)> watchedGates = new();
    Action? endGateWatch;

    internal void WatchGate(ItemInformation gate)
    {
        var o = gate.GameObject;
        watchedGates.Add((o, o.Transform.Parent));
        // The gate stays where it is while the course moves on.
        o.Transform.SetParent(null, keepWorld: true);
        HeroItems.CameraFollow(gate.pointFllow, 0.5f);
        endGateWatch ??= EndGateWatch;
        Invoke(nameof(EndGateWatch), endGateWatch, PickupTaking.gateWatchSeconds);
    }

    void EndGateWatch()
    {
        HeroItems.CameraFollowHero();
        // Rather than discarding the gate, put it back on its segment hidden, so the pooled segment keeps it.
        foreach (var (gate, segment) in watchedGates)
        {
            if (gate.IsDestroyed) continue;
            gate.SetActive(false);
            gate.Transform.SetParent(segment, keepWorld: false);
        }
        watchedGates.Clear();
    }
}

/// <summary>The camera's look at a gate while the hero passes it.</summary>
static class GateWatch
{
    public static void Begin(ItemInformation gate) => HighItemsController.Current?.WatchGate(gate);
}
