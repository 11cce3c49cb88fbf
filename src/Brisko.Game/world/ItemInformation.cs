using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// A pickup on a course segment (or in the flight trail): coins in a group, keys, power-ups, stock items, mission
/// items, letters and the invisible gate and tunnel triggers. Re-armed each time its segment is laid; coin groups and
/// high pickups stay hidden until they come near and then pop in.
/// </summary>
public sealed class ItemInformation : Component
{
    public TypeItems typeItem = TypeItems.coin;
    public int percentShow = 100;
    public GameObject? objectOther;
    /// <summary>For a gate: the point the camera follows while the hero passes it.</summary>
    public GameObject? pointFllow;
    /// <summary>The visible model; it spins. Mission items and letters put on a model at every arming.</summary>
    public GameObject? meshShow;
    public float speedRotate = 50;
    /// <summary>Floats high for a flying hero: shown only during a jetpack, hoverbike or trampoline flight.</summary>
    public bool heightItem = false;
    public string valueText = "";
    public int indexText = -1;
    /// <summary>The children are hidden and wait to be revealed.</summary>
    public bool checkShowItems = false;
    public bool startNow = false;
    /// <summary>For a balloon: the model the hero carries once it has taken one.</summary>
    public GameObject? carryModel;

    /// <summary>Set while a magnet pulls this coin group; it cannot be touched then.</summary>
    internal bool pulled;

    // The model put on for a mission item or letter, borrowed from the model pool.
    bool meshBorrowed;

    bool RevealsLate => typeItem == TypeItems.coin || heightItem;

    /// <summary>Counts as visible for collection only while its first child is shown.</summary>
    public bool IsRevealed => Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.ActiveSelf;

    public void CallStart()
    {
        if (GameGuide.Pending || !AlternativeContent.AllowedByState(Transform.Position.Z))
        {
            SwitchOff();
            return;
        }
        if ((Modules.useRocket || Modules.useCable) && !heightItem)
        {
            SwitchOff();
            return;
        }
        if (typeItem == TypeItems.missions && Modules.dataMissionsUse.Length == 0 ||
            typeItem == TypeItems.challenge && Modules.dataChallengeUse.Length == 0)
        {
            SwitchOff();
            return;
        }
        int r = World.Random.Range(0, 100);
        if (r >= percentShow)
        {
            AlternativeContent.Show(objectOther);
            SwitchOff();
            return;
        }
        if (RevealsLate)
        {
            var children = Transform.Children;
            for (int i = 0; i < children.Count; i++) children[i].GameObject.SetActive(false);
            checkShowItems = true;
        }
        if (typeItem == TypeItems.challenge && !PutOnLetterModel()) return;
        if (typeItem == TypeItems.missions && !PutOnMissionModel()) return;
        startNow = true;
    }

    bool PutOnLetterModel()
    {
        indexText = Modules.listTextColect.Count;
        if (indexText >= Modules.listTextRequire.Count)
        {
            SwitchOff();
            return false;
        }
        valueText = Modules.listTextRequire[indexText];
        GameObject? model = null;
        foreach (var entry in Modules.listChallenge)
            if (entry.value == valueText) { model = entry.model; break; }
        if (model == null)
        {
            SwitchOff();
            return false;
        }
        PutOnModel(model);
        return true;
    }

    bool PutOnMissionModel()
    {
        int index = Modules.indexItemMissions;
        var model = index >= 0 && index < Modules.listMissions.Count ? Modules.listMissions[index].model : null;
        if (model == null)
        {
            SwitchOff();
            return false;
        }
        PutOnModel(model);
        return true;
    }

    void PutOnModel(GameObject model)
    {
        ReleaseModel();
        meshShow = PickupModelPool.Borrow(model, Transform);
        meshBorrowed = true;
    }

    void ReleaseModel()
    {
        if (!meshBorrowed) return;
        PickupModelPool.Return(meshShow);
        meshShow = null;
        meshBorrowed = false;
    }

    /// <summary>Disarms the pickup and turns its model back to its resting angle.</summary>
    public void ResetItem()
    {
        startNow = false;
        if (meshShow != null) meshShow.Transform.LocalEulerAngles = Vector3.Zero;
    }

    void SwitchOff() => GameObject.SetActive(false);

    protected override void FixedUpdate()
    {
        if (!startNow) return;
        if (meshShow != null && meshShow.ActiveSelf)
        {
            var e = meshShow.Transform.LocalEulerAngles;
            e.Y = (e.Y + speedRotate * World.Time.FixedDeltaTime) % 360f;
            meshShow.Transform.LocalEulerAngles = e;
        }
        float z = Transform.Position.Z;
        if (Modules.statusGame == StatusGame.play && z <= -Modules.rangeHireBack)
        {
            SwitchOff();
            return;
        }
        if (RevealsLate) RevealTest(z);
    }

    void RevealTest(float z)
    {
        if (!checkShowItems || pulled) return;
        bool flying = Modules.useRocket || Modules.useCable;
        if (!heightItem && flying) return;
        if (heightItem && !(flying || Modules.useJumper)) return;
        float heroZ = Modules.mainCharacter != null ? Modules.mainCharacter.Transform.Position.Z : 0f;
        if (z > Modules.rangeShowCoin || z <= heroZ) return;
        if (Modules.reducedEffect < Modules.effectsLow && Modules.statusGame == StatusGame.play)
            HighItemsController.Current?.PlayEffectCoin(GameObject);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.SetActive(true);
        checkShowItems = false;
    }

    protected override void OnDestroy() => ReleaseModel();
}
