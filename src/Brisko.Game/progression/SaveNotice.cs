using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>
/// The line that tells the player their progress is not being kept as usual. In the menu it says whenever saving does
/// not work and why; in a run and on the result pages it shows once a save has failed, until it has been written after
/// all. What was found at start (a damaged save moved aside, saves of another device identifier) shows in the menu
/// until the first run. While saves wait, it asks the store to try them again every few seconds, so they land as soon
/// as the disk takes them even if nothing new is saved.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>Between two tries of the waiting saves, in real seconds (a paused game keeps trying).</summary>
    public const float retrySeconds = 3f;

    public Label? text;
    /// <summary>The strip behind the text, shown with it.</summary>
    public GameObject? panel;
    /// <summary>Where the strip stands on the main screen (under the title) and on a result page (below its title and
    /// score, over the picture).</summary>
    public System.Numerics.Vector2 mainScreenPosition, resultPagePosition;

    /// <summary>Set once a run has started: the start's findings have been read by then.</summary>
    public static bool startNoticesShown;

    float retryIn = retrySeconds;
    string[]? shownRow;
    int shownLanguage = -1;

    protected override void Start()
    {
        panel?.SetActive(false);
        shownLanguage = Modules.indexLanguage;
    }

    protected override void Update()
    {
        var store = World.Storage.Store;
        int unsaved = store.UnsavedWrites;
        if (unsaved > 0)
        {
            retryIn -= World.Time.UnscaledDeltaTime;
            if (retryIn <= 0)
            {
                retryIn = retrySeconds;
                store.Flush();
                unsaved = store.UnsavedWrites;
            }
        }
        bool inMenu = Modules.statusGame == StatusGame.menu;
        if (!inMenu) startNoticesShown = true;
        Show(RowFor(store.Problem, unsaved, inMenu, startNoticesShown ? [] : World.Storage.Notices));
        if (shownRow != null) Place();
    }

    // A result page stands in for the main screen while it is open.
    void Place()
    {
        var rect = panel?.GetComponent<UiRect>();
        if (rect == null) return;
        bool resultPage = Modules.containMainGame is { } main && !main.ActiveSelf;
        var position = resultPage ? resultPagePosition : mainScreenPosition;
        if (rect.AnchoredPosition != position) rect.AnchoredPosition = position;
    }

    /// <summary>The text to show, or null for none.</summary>
    public static string[]? RowFor(SaveProblem problem, int unsaved, bool inMenu, IReadOnlyList<StorageNotice> notices)
    {
        if (problem != SaveProblem.None && (inMenu || unsaved > 0))
        {
            return problem switch
            {
                SaveProblem.ReadOnly => AllLanguages.saveReadOnly,
                SaveProblem.DiskFull => AllLanguages.saveDiskFull,
                SaveProblem.OtherWindow => AllLanguages.saveOtherWindow,
                SaveProblem.CannotOpen => AllLanguages.saveCannotOpen,
                _ => AllLanguages.saveFailed,
            };
        }
        if (!inMenu || notices.Count == 0) return null;
        return notices[0].Kind == StorageNoticeKind.StoreMovedAside ? AllLanguages.saveMovedAside : AllLanguages.saveOtherDevice;
    }

    void Show(string[]? row)
    {
        if (row == shownRow && Modules.indexLanguage == shownLanguage) return;
        shownRow = row;
        shownLanguage = Modules.indexLanguage;
        panel?.SetActive(row != null);
        if (row != null) PageTexts.Caption(text, row, bodyFont: true);
    }
}
