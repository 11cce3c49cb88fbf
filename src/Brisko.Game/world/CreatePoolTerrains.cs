using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// Builds the pool of every course segment while the loading screen shows: one inactive instance for every entry of
/// every scene, one entry per physics step so the screen stays responsive and can show progress. The pool object
/// survives the change to the game scene; the course is then laid only from these instances.
/// </summary>
public sealed class CreatePoolTerrains : Component
{
    /// <summary>The segment templates, each with a <see cref="TerrainInformation"/>.</summary>
    public List<GameObject> listTypeTerrain = new();
    /// <summary>The scenes, indexed by scene number.</summary>
    public List<ListCodeTerrain> listSceneTerrain = new();
    /// <summary>The pooled instances per scene, same indexing.</summary>
    public List<ListUseTerrain> listUseTerrain = new();
    public int totalObject = 0;
    public int runTime = 0;
    public bool mesStart = false;
    public int indexI = 0;
    public int indexJ = 0;
    public List<GameObject?> listTerrainNow = new();

    List<TerrainInformation?> listInformationNow = new();

    protected override void Awake() => GameObject.MarkSurvivesSceneLoad();

    /// <summary>
    /// Starts building. The data is checked first: a scene code without a template, a non-positive length or a
    /// percentage outside 0..100 throws <see cref="CourseDataException"/> naming the segment, before anything is built.
    /// </summary>
    public void CallStart()
    {
        CourseValidator.ValidatePool(listTypeTerrain, listSceneTerrain);
        runTime = 0;
        indexI = 0;
        indexJ = 0;
        listUseTerrain.Clear();
        listTerrainNow = new List<GameObject?>();
        listInformationNow = new List<TerrainInformation?>();
        totalObject = 0;
        foreach (var scene in listSceneTerrain) totalObject += scene.listTerrain.Count;
        mesStart = true;
        // Scenes without entries still get their (empty) instance list, so scene numbers keep their meaning.
        SkipEmptyScenes();
    }

    /// <summary>Share of the entries built so far, 0..1.</summary>
    public float GetPercent() => totalObject <= 0 ? (mesStart ? 1f : 0f) : runTime / (float)totalObject;

    /// <summary>True once every entry has its instance.</summary>
    public bool IsBuilt => mesStart && runTime >= totalObject;

    protected override void FixedUpdate()
    {
        if (!mesStart || runTime >= totalObject) return;
        BuildOneEntry();
    }

    /// <summary>Builds everything that is left at once (tests and tools that need no loading screen).</summary>
    public void BuildAllNow()
    {
        if (!mesStart) CallStart();
        while (runTime < totalObject) BuildOneEntry();
    }

    void BuildOneEntry()
    {
        string code = listSceneTerrain[indexI].listTerrain[indexJ];
        var template = FindTemplate(code);
        if (template != null)
        {
            var copy = GameObject.Instantiate(template, Transform);
            var info = copy.GetComponent<TerrainInformation>();
            info?.GetStart();
            copy.SetActive(false);
            HighItemsController.Current?.PrepareHost(copy);
            listTerrainNow.Add(copy);
            listInformationNow.Add(info);
        }
        else
        {
            // Validation refuses such data; the empty entry only keeps the indexing should a caller skip it.
            listTerrainNow.Add(null);
            listInformationNow.Add(null);
        }

        runTime += 1;
        indexJ += 1;
        if (indexJ >= listSceneTerrain[indexI].listTerrain.Count) CloseScene();
        SkipEmptyScenes();
    }

    void CloseScene()
    {
        listUseTerrain.Add(new ListUseTerrain { listTerrain = listTerrainNow, listInformation = listInformationNow });
        indexJ = 0;
        indexI += 1;
        listTerrainNow = new List<GameObject?>();
        listInformationNow = new List<TerrainInformation?>();
    }

    void SkipEmptyScenes()
    {
        while (indexI < listSceneTerrain.Count && listSceneTerrain[indexI].listTerrain.Count == 0) CloseScene();
    }

    GameObject? FindTemplate(string code)
    {
        foreach (var t in listTypeTerrain)
            if (t != null && t.GetComponent<TerrainInformation>()?.codeTerrain == code) return t;
        return null;
    }
}
