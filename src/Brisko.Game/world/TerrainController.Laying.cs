using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

// Laying the course: the next segment with its variants, a course start, a new scene, the bonus road, the speed timers.
public sealed partial class TerrainController
{
    /// <summary>Lays the next segment of the current scene at the end of the row.</summary>
    public void AddNewTerrain(bool handleSafe)
    {
        var use = Use(indexScenesNow);
        if (use == null || use.Count == 0) return;

        if (runCodeTerrain >= use.Count)
        {
            // At the end of the bonus road nothing more is laid; a normal scene starts over.
            if (Modules.useBonus) return;
            runCodeTerrain = 0;
        }
        else if (runCodeTerrain < 0)
        {
            TurnBonusIntroAround(handleSafe);
            return;
        }
        if (GameGuide.Pending && runCodeTerrain >= maxShowTerrainFront) runCodeTerrain = 0;

        // The guided first run stays on the scene's first entries, variants included.
        int k = runFront >= 1 && !GameGuide.Pending ? ChooseVariant(use) : runCodeTerrain;
        var segment = use.listTerrain[k];
        var info = use.listInformation[k];
        if (segment != null && info != null) Place(segment, info, handleSafe);
        runCodeTerrain += runFront >= 1 ? 1 : -1;
    }

    /// <summary>
    /// The fly-back intro has laid the bonus road back to its first entry: turn the row around, give the run its
    /// speed back and run the road forwards from its start.
    /// </summary>
    void TurnBonusIntroAround(bool handleSafe)
    {
        runCodeTerrain = listShowTerrain.Count;
        listShowTerrain.Reverse();
        listShowInformation.Reverse();
        CancelInvoke(nameof(UpdateSpeedBack));
        Modules.speedGame = oldSpeedGame;
        Modules.startBonusRoad = true;
        runFront = 1;
        AddNewTerrain(handleSafe);
        Modules.ShowMessageBonusRoad(2);
    }

    int ChooseVariant(ListUseTerrain use)
    {
        int k = runCodeTerrain;
        var entry = use.listInformation[k];
        if (entry == null) return k;
        var variants = entry.listTerrainRan;
        int c = -1;
        if (listCodeTerrain.Length > 0)
        {
            // A resumed course picks the same variants again, in order; no draw is made meanwhile.
            int cut = listCodeTerrain.IndexOf(';');
            string firstCode = cut < 0 ? listCodeTerrain : listCodeTerrain.Substring(0, cut);
            if (variants.Count > 0) c = variants.IndexOf(firstCode);
            listCodeTerrain = cut < 0 ? "" : listCodeTerrain.Substring(cut + 1);
        }
        else
        {
            int r = World.Random.Range(0, 100);
            if (r < entry.percentRan && variants.Count > 0) c = World.Random.Range(0, variants.Count);
        }
        if (c < 0) return k;

        string code = variants[c];
        // Never an instance inside the window about to be laid: it would be needed twice.
        for (int i = 0; i < runCodeTerrain && i < use.Count; i++)
            if (IsIdle(use, i, code)) return i;
        for (int i = maxShowTerrainFront + runCodeTerrain; i < use.Count; i++)
            if (IsIdle(use, i, code)) return i;
        return k;
    }

    static bool IsIdle(ListUseTerrain use, int i, string code)
    {
        var o = use.listTerrain[i];
        var info = use.listInformation[i];
        return o != null && info != null && !o.ActiveSelf && info.codeTerrain == code;
    }

    void Place(GameObject segment, TerrainInformation info, bool handleSafe)
    {
        float z;
        if (listShowTerrain.Count == 0)
        {
            z = pointCodeTerrain;
        }
        else
        {
            var last = listShowTerrain[^1];
            var lastInfo = listShowInformation[^1];
            z = Z(last) + runFront * 0.5f * lastInfo.lengthTerrain + runFront * 0.5f * info.lengthTerrain;
        }
        segment.Transform.LocalPosition = new Vector3(0, 0, z);
        segment.SetActive(true);
        info.Restart(handleSafe);
        listShowTerrain.Add(segment);
        listShowInformation.Add(info);
    }

    /// <summary>
    /// Lays the course from the saved resume point: before the menu shows and before each run.
    /// </summary>
    public void ResetTerrain()
    {
        CancelInvoke(nameof(UpdateSpeedBack));
        CancelInvoke(nameof(UpdateSpeedMap));
        oldIndexScenesNow = -1;
        Modules.panelFakeCity?.SetActive(true);
        maxShowTerrainFront = originMaxShowFront;
        maxShowTerrainBack = originMaxShowBack;
        indexScenesNow = Modules.indexTypeTerrain;
        runCodeTerrain = Modules.indexRunTerrain;
        pointCodeTerrain = Modules.pointRunTerrain;
        listCodeTerrain = Modules.listCodeTerrain ?? "";
        runFront = 1;
        // A resume point from a course that no longer exists starts at the beginning of the first scene.
        var use = Use(indexScenesNow);
        if (use == null || use.Count == 0 || runCodeTerrain < 0 || runCodeTerrain >= use.Count ||
            float.IsNaN(pointCodeTerrain) || float.IsInfinity(pointCodeTerrain))
        {
            indexScenesNow = 0;
            runCodeTerrain = 0;
            pointCodeTerrain = 0;
            listCodeTerrain = "";
        }

        ClearRow();
        for (int i = 0; i < maxShowTerrainFront; i++) AddNewTerrain(i != 0);
        Invoke(nameof(UpdateSpeedMap), updateSpeedMap ??= UpdateSpeedMap, timeChangeSpeed);
        CourseTexts.Invalidate();
    }

    /// <summary>Lays a fresh normal scene: the one left for the bonus road, else the one asked for, else a random other.</summary>
    public void SetNewScene(int indexScene)
    {
        int previous = indexScenesNow;
        Modules.panelFakeCity?.SetActive(true);
        maxShowTerrainFront = originMaxShowFront;
        maxShowTerrainBack = originMaxShowBack;
        runFront = 1;
        ClearRow();

        int scene;
        if (oldIndexScenesNow != -1)
        {
            scene = oldIndexScenesNow;
            oldIndexScenesNow = -1;
        }
        else
        {
            scene = indexScene;
        }
        if (scene < 0) scene = RandomOtherNormalScene(previous);
        indexScenesNow = scene;

        pointCodeTerrain = 0;
        listCodeTerrain = "";
        for (int i = 0; i < maxShowTerrainFront; i++) AddNewTerrain(true);
    }

    /// <summary>
    /// A normal scene other than <paramref name="current"/>, drawn uniformly. With a single normal scene there is no
    /// other one, and the course stays in it.
    /// </summary>
    int RandomOtherNormalScene(int current)
    {
        int others = 0;
        foreach (int s in listIndexScenesNormal)
            if (s != current) others++;
        if (others == 0) return listIndexScenesNormal.Count > 0 ? listIndexScenesNormal[0] : current;
        while (true)
        {
            int s = listIndexScenesNormal[World.Random.Range(0, listIndexScenesNormal.Count)];
            if (s != current) return s;
        }
    }

    /// <summary>Switches to a random bonus scene, flown backwards from its end to its start, faster and faster.</summary>
    public void SetBonusScene()
    {
        if (listIndexScenesBonus.Count == 0) return;
        Modules.panelFakeCity?.SetActive(false);
        maxShowTerrainFront = originMaxShowFront + 1;
        maxShowTerrainBack = originMaxShowBack + 1;
        oldSpeedGame = Modules.speedGame;
        Modules.speedGame = 0;
        runFront = -1;
        ClearRow();
        oldIndexScenesNow = indexScenesNow;
        indexScenesNow = listIndexScenesBonus[World.Random.Range(0, listIndexScenesBonus.Count)];
        runCodeTerrain = (Use(indexScenesNow)?.Count ?? 0) - 1;
        pointCodeTerrain = 0;
        listCodeTerrain = "";
        for (int i = 0; i < maxShowTerrainBack; i++) AddNewTerrain(true);
        Invoke(nameof(UpdateSpeedBack), updateSpeedBack ??= UpdateSpeedBack, Modules.timeShowChest);
    }

    /// <summary>The intro's speed climbs 0.75 every 0.25 s until it passes 10.</summary>
    public void UpdateSpeedBack()
    {
        Modules.speedGame += 0.75f;
        if (Modules.speedGame < 10) Invoke(nameof(UpdateSpeedBack), updateSpeedBack ??= UpdateSpeedBack, 0.25f);
    }

    /// <summary>The run's slow speed rise, in play only, until it passes its cap; then it stops until the next reset.</summary>
    public void UpdateSpeedMap()
    {
        if (Modules.statusGame == StatusGame.play)
        {
            if (Modules.speedGame > Modules.maxSpeedGame)
            {
                Modules.speedGame = Modules.maxSpeedGame;
                return;
            }
            Modules.speedGame += stepSpeedMove;
        }
        Invoke(nameof(UpdateSpeedMap), updateSpeedMap ??= UpdateSpeedMap, timeChangeSpeed);
    }
}
