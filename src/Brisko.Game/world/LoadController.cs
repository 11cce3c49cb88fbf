using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The loading screen: registers the pools, builds the course pool one segment per physics step while a bar shows
/// the progress, then covers the screen and loads the game scene. Course data that cannot be laid stops here with
/// its message on the screen instead of starting a broken game.
/// </summary>
public sealed class LoadController : Component
{
    public string nameSceneLoad = "MainGame";
    public GameObject? poolTerrains;
    public GameObject? poolOthers;
    /// <summary>
    /// Builds the pools when loading begins, after the screen's first second, instead of before the screen is first
    /// drawn: making the course's templates takes a good tenth of a second the opening frame need not wait for.
    /// </summary>
    public Func<(GameObject Others, GameObject Terrains)>? buildPools;
    /// <summary>A filled picture showing the progress.</summary>
    public UiImage? imgProgress;
    public Color colorStart = new(0.95f, 0.55f, 0.15f);
    public Color colorEnd = new(0.3f, 0.85f, 0.35f);
    /// <summary>The panel that covers the screen before the game scene loads; its fade is the closing effect.</summary>
    public GameObject? effectPanel;
    /// <summary>Shows why loading stopped, when course data is refused.</summary>
    public Label? textMessage;
    /// <summary>Starts when the screen opens; a scene that drives the screen itself turns this off.</summary>
    public bool startOnOpen = true;

    /// <summary>The refusal of the course data, when loading stopped on it.</summary>
    public string? Failure { get; private set; }

    CreatePoolTerrains? pool;

    protected override void Start()
    {
        if (startOnOpen) CallStart();
    }

    public void CallStart()
    {
        Modules.poolTerrains = poolTerrains;
        Modules.poolOthers = poolOthers;
        Invoke(nameof(CallRun), CallRun, 1f);
    }

    public void CallRun()
    {
        if (buildPools != null)
        {
            (poolOthers, poolTerrains) = buildPools();
            buildPools = null;
            Modules.poolTerrains = poolTerrains;
            Modules.poolOthers = poolOthers;
        }
        pool = poolTerrains?.GetComponent<CreatePoolTerrains>();
        if (pool == null) return;
        try
        {
            pool.CallStart();
        }
        catch (CourseDataException refused)
        {
            Failure = refused.Message;
            Log.Error("course data refused: " + refused.Message);
            if (textMessage != null) textMessage.Text = refused.Message;
            return;
        }
        Invoke(nameof(CheckProgress), CheckProgress, 0.02f);
    }

    public void CheckProgress()
    {
        if (pool == null) return;
        float fill = Math.Clamp(pool.GetPercent(), 0f, 1f);
        if (imgProgress != null)
        {
            imgProgress.FillAmount = fill;
            imgProgress.Color = Color.Lerp(colorStart, colorEnd, fill);
        }
        if (fill < 1f)
        {
            Invoke(nameof(CheckProgress), CheckProgress, 0.02f);
            return;
        }
        if (effectPanel != null)
        {
            effectPanel.SetActive(true);
            effectPanel.GetComponent<LoadingCover>()?.Play();
        }
        Invoke(nameof(NextScene), NextScene, 1.2f);
    }

    public void NextScene()
    {
        CancelInvoke();
        World.Scenes.Load(nameSceneLoad);
    }
}

/// <summary>The loading screen's closing effect: a cover that fades in over the screen.</summary>
public sealed class LoadingCover : Component
{
    public UiImage? cover;
    public float seconds = 1f;
    float started = -1;

    public void Play()
    {
        cover ??= GetComponent<UiImage>();
        started = (float)World.Time.UnscaledTime;
    }

    protected override void Update()
    {
        if (started < 0 || cover == null) return;
        float t = Math.Clamp(((float)World.Time.UnscaledTime - started) / Math.Max(seconds, 0.01f), 0f, 1f);
        cover.Color = cover.Color.WithAlpha(t);
    }
}
