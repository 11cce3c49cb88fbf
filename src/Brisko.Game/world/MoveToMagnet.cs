using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// A coin group flying to a magnet. It leaves its segment and cannot be touched while it flies; when it arrives it
/// counts, and either way it goes back to its segment hidden. Coin groups carry this component switched off, so a
/// pull during play adds nothing.
/// </summary>
public sealed class MoveToMagnet : Component
{
    public GameObject? myMagnet;
    public float speedMove = 0.1f;
    public float radiusEnd = 0.1f;
    public Transform? oldParent;

    ItemInformation? item;
    Collider? trigger;

    protected override void Awake()
    {
        item = GetComponent<ItemInformation>();
        trigger = GetComponent<Collider>();
    }

    /// <summary>Starts the flight to <paramref name="target"/>.</summary>
    public void Begin(GameObject target, float speed, float endRadius)
    {
        myMagnet = target;
        speedMove = speed;
        radiusEnd = endRadius;
        item ??= GetComponent<ItemInformation>();
        trigger ??= GetComponent<Collider>();
        if (item != null) item.pulled = true;
        oldParent = Transform.Parent;
        Transform.SetParent(null, keepWorld: true);
        if (trigger != null) trigger.Enabled = false;
        Enabled = true;
    }

    protected override void FixedUpdate()
    {
        if (item == null || !item.pulled) return;
        if (myMagnet == null || myMagnet.IsDestroyed || !myMagnet.ActiveInHierarchy)
        {
            GoBack();
            return;
        }
        if (Modules.statusGame == StatusGame.over) return;
        var target = myMagnet.Transform.Position;
        var position = Transform.Position;
        var toTarget = target - position;
        float distance = toTarget.Length();
        if (distance <= radiusEnd)
        {
            HighItemsController.Current?.PlayEffectEatCoins(position);
            PickupRewards.AddCoin();
            GoBack();
            return;
        }
        if (distance > 1e-5f)
        {
            var dir = toTarget / distance;
            Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI, 0);
        }
        Transform.Position = distance <= speedMove ? target : position + toTarget / distance * speedMove;
    }

    void GoBack()
    {
        Transform.SetParent(oldParent, keepWorld: false);
        oldParent = null;
        myMagnet = null;
        if (trigger != null) trigger.Enabled = true;
        if (item != null)
        {
            item.pulled = false;
            item.ResetItem();
        }
        Enabled = false;
        GameObject.SetActive(false);
    }
}
