using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// The language list over the settings box: eleven rows, each a flag and the language's own name. Picking one
/// changes the language at once, saves it, and writes the settings box, the pause box and the main screen again.
/// </summary>
public sealed class MessageListLanguage : Component
{
    public const string rowName = "Item";

    public GameObject? settingBox;
    public GameObject? pauseBox;
    /// <summary>Holds the rows (children named "Item", each with "Avatar", "Name" and a <see cref="ButtonLanguage"/>).</summary>
    public GameObject? contentList;
    public Label? textTitle;
    /// <summary>The column that was in use when the list opened.</summary>
    public int currentLanguage;

    long openedOnFrame = -1;

    public void StartShowMessage(int current)
    {
        openedOnFrame = World.Time.FrameCount;
        currentLanguage = current;
        GetComponent<MirrorForRightToLeft>()?.ApplyForLanguage();
        PageTexts.Caption(textTitle, AllLanguages.menuLanguage);
        if (contentList == null) return;
        int column = 0;
        foreach (var child in contentList.Transform.Children)
        {
            var row = child.GameObject;
            if (row.Name != rowName || column >= AllLanguages.columnCount) continue;
            var flags = AllLanguages.listIconLang;
            UiHelpers.SetChildSprite(row, "Avatar", column < flags.Count ? flags[column] : null);
            // Each name in its own language, so each row takes the font of its own column.
            var name = Modules.GetChildGameObject(row, "Name")?.GetComponent<Label>();
            if (name != null)
            {
                name.Text = AllLanguages.listLanguage[column];
                if (column < AllLanguages.listFontLangA.Count) name.Font = AllLanguages.listFontLangA[column];
            }
            var button = row.GetComponent<ButtonLanguage>();
            if (button != null)
            {
                button.indexLang = column;
                button.listLanguageBox = GameObject;
            }
            // The keyboard starts on the language in use.
            if (column == current && row.GetComponent<Selectable>() is { } widget) UiSystem.Of(World).Input.Navigation.StartAt(widget);
            column++;
        }
    }

    /// <summary>
    /// Puts the language in use, saves it and refreshes the screens that show it; a language other than the one the
    /// list opened with is also counted by the analytics.
    /// </summary>
    public void ChangeLanguage(int indexLang)
    {
        if (indexLang < 0 || indexLang >= AllLanguages.columnCount) return;
        Modules.indexLanguage = indexLang;
        var setting = settingBox?.GetComponent<MessageSetting>();
        setting?.savedSettings?.SaveSettingValue();
        setting?.StartShowMessage();
        IMainScreen.Current?.RefreshLanguage();
        if (indexLang != currentLanguage)
            World.Analytics.Event("MessageListLanguage", "Language Changed", AllLanguages.listLangShort[indexLang]);
        CloseListLanguage();
    }

    public void CloseListLanguage()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        UiHelpers.FireTrigger(GameObject, DialogAnimation.CloseTrigger);
    }

    protected override void Update()
    {
        if (World.Time.FrameCount == openedOnFrame) return;
        if (GetComponent<Animator>()?.CurrentStateName == DialogAnimation.ClosingState) return;
        if (ResultPages.TakeBack(World.Input)) CloseListLanguage();
    }
}
