using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>One row of the language list: a press picks its language.</summary>
public sealed class ButtonLanguage : Component
{
    public int indexLang;
    public GameObject? listLanguageBox;

    public void ClickButton() => listLanguageBox?.GetComponent<MessageListLanguage>()?.ChangeLanguage(indexLang);
}
