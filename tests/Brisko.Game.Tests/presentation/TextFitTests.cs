using System.Reflection;
using System.Text;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// Every text of the main screen, its boxes and the result pages stays inside its box in every language, measured
/// with widths close to the shipped fonts' (Chinese, Japanese and Korean characters a whole font size wide).
/// </summary>
public class TextFitTests : MainScreenSceneFixture
{
    /// <summary>Roughly the shipped fonts: wide ideographs, capitals wider than other letters, narrow spaces and stops.</summary>
    sealed class ScriptWidths : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, string font, int fontSize)
        {
            float em = 0;
            foreach (var rune in text.EnumerateRunes())
            {
                int cp = rune.Value;
                em += cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7AF or >= 0xFF00 and <= 0xFF60
                    ? 1f
                    : Rune.IsUpper(rune) ? 0.68f
                    : Rune.IsWhiteSpace(rune) || Rune.IsPunctuation(rune) ? 0.34f
                    : 0.54f;
            }
            return em * fontSize;
        }

        public float LineHeight(string font, int fontSize) => fontSize * 1.2f;
    }

    const float minimumShrink = 0.7f;

    public TextFitTests() => host.World.TextMeasurer = new ScriptWidths();

    [Fact]
    public void EveryTextFitsItsBoxInEveryLanguage()
    {
        LoadScene();
        var overflowing = new List<string>();
        for (int language = 0; language < AllLanguages.listLangShort.Length; language++)
        {
            Modules.indexLanguage = language;
            RefreshEveryScreen();
            // What is drawn next: backgrounds that follow their texts have caught up.
            host.Frame();
            foreach (var label in Labels())
            {
                float width = UiPlacement.Of(label.Transform).Local.Width;
                float height = UiPlacement.Of(label.Transform).Local.Height;
                if (label.VisibleText.Trim().Length == 0 || width <= 0) continue;
                float scale = label.DrawnFontSize(width) / label.FontSize;
                float drawnWidth = label.Wrap ? 0 : label.PreferredWidth * scale;
                float drawnHeight = label.Wrap ? label.PreferredHeight : 0;
                // A caption may shrink a little to fit; much smaller and it stops being readable beside its neighbours.
                if (drawnWidth > width + 0.5f || drawnHeight > height * 1.15f + 0.5f || scale < minimumShrink)
                    overflowing.Add($"{AllLanguages.listLangShort[language]} {label.GameObject.Name} \"{label.VisibleText}\"" +
                                    $" {(label.Wrap ? $"{drawnHeight:0} high in {height:0}" : $"{label.PreferredWidth:0} wide in {width:0}")}");
            }
        }
        Assert.True(overflowing.Count == 0, string.Join("\n", overflowing));
    }

    [Fact]
    public void The_leaderboards_tabs_break_their_captions_only_between_words()
    {
        LoadScene();
        var tabs = host.World.Objects.Single(o => o.Name == "Tabs" && o.Transform.Parent?.GameObject.Name == "Rankings");
        var cut = new List<string>();
        var captions = new List<Label>();
        tabs.GetComponentsInChildren(captions, includeInactive: true);
        for (int language = 0; language < AllLanguages.listLangShort.Length; language++)
        {
            Modules.indexLanguage = language;
            RefreshEveryScreen();
            foreach (var label in captions)
            {
                float width = UiPlacement.Of(label.Transform).Local.Width;
                // Ideographs may break anywhere; these languages' words may not.
                foreach (var word in label.VisibleText.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(w => w.All(c => c < '\u2E80')))
                {
                    float wide = host.World.TextMeasurer.MeasureWidth(word, label.Font, label.FontSize);
                    if (wide > width + 0.5f) cut.Add($"{AllLanguages.listLangShort[language]} \"{word}\" {wide:0} wide in {width:0}");
                }
            }
        }
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    /// <summary>
    /// Runs each screen's language refresh, as choosing a language in the list does, and fills each box as opening it
    /// does: the settings, controls, save-me and rate boxes take their texts only when they open.
    /// </summary>
    void RefreshEveryScreen()
    {
        foreach (var obj in host.World.Objects.ToList())
            foreach (var component in obj.Components.ToList())
                foreach (string name in (string[])["ChangeAllLanguage", "UpdateLanguages", "UpdateLanguage", "StartShowMessage"])
                    component.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.Invoke(component, null);
    }

    List<Label> Labels()
    {
        var labels = new List<Label>();
        foreach (var obj in host.World.Objects)
            if (obj.GetComponent<Label>() is { } label) labels.Add(label);
        return labels;
    }
}
