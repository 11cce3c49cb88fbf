/*
 * Reads and writes a panel's picture and name, finding the child by name on each call, so a
 * missing child or component turns a write into a no-op.
 */
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>The rival marker panel and the passed effect: a child picture "Avatar" and a child text "TextHighScore".</summary>
static class RivalPanel
{
    public static Sprite? Avatar(GameObject panel) =>
        panel.FindDescendant("Avatar")?.GetComponent<UiImage>()?.Sprite;

    /// <summary>
    /// A null picture is assigned too, which clears the old one.
    /// </summary>
    public static void SetAvatar(GameObject panel, Sprite? picture)
    {
        var image = panel.FindDescendant("Avatar")?.GetComponent<UiImage>();
        if (image != null) image.Sprite = picture;
    }

    public static string Name(GameObject panel) =>
        panel.FindDescendant("TextHighScore")?.GetComponent<Label>()?.Text ?? "";

    public static void SetName(GameObject panel, string name)
    {
        var label = panel.FindDescendant("TextHighScore")?.GetComponent<Label>();
        if (label != null) label.Text = name;
    }

    public static string OwnBestText()
    {
        // A language index outside the row falls back to column 0: with three entries, -1 and 3
        // both give the first.
        var row = AllLanguages.playHighScore;
        int column = Modules.indexLanguage;
        return row[column >= 0 && column < row.Length ? column : 0];
    }
}
