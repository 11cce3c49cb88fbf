using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// A ranking built from a list answer, as the leaderboard's tabs and the lobby's two-player ranking show it. A row's
/// position in the body is its rank, so a blank line shows no row but uses up a rank, and rows at odd positions are
/// tinted, blank lines counted. Line 0 is written into the template's own row; every later row is a copy of it.
/// </summary>
public static class RankingPanel
{
    /// <summary>
    /// A new panel from <paramref name="template"/> filled with the rows of <paramref name="body"/>, at most
    /// <paramref name="maxRows"/>; <paramref name="avatar"/> is told each row's rank index, row and picture. False
    /// when the template has no "Content" with an "Item" row to fill.
    /// </summary>
    public static (GameObject panel, bool built) Build(GameObject template, string body, int maxRows,
        Action<int, ServiceRow, UiImage?> avatar) => Build(template, ServiceRows.Parse(body), maxRows, avatar);

    /// <summary>The same from rows already read; a row's rank is its position, 1 for the first.</summary>
    public static (GameObject panel, bool built) Build(GameObject template, IEnumerable<ServiceRow> rows, int maxRows,
        Action<int, ServiceRow, UiImage?> avatar)
    {
        var panel = GameObject.Instantiate(template);
        panel.SetActive(true);
        var content = Modules.GetChildGameObject(panel, "Content");
        var item = content == null ? null : Modules.GetChildGameObject(content, "Item");
        if (content == null || item == null) return (panel, false);

        int built = 0;
        foreach (var row in rows)
        {
            if (built == maxRows) break;
            int i = row.Rank - 1;
            var line = i == 0 ? item : GameObject.Instantiate(item, content.Transform);
            if (i % 2 == 1) TintBackground(line);
            SetRowText(line, "Name", row.Name);
            avatar(i, row, Modules.GetChildGameObject(line, "Avatar")?.GetComponent<UiImage>());
            SetRowText(line, "Score", row.Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // A score the service replayed carries the verified mark.
            Modules.GetChildGameObject(line, "Verified")?.SetActive(row.Verified);
            SetRowText(line, "Index", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            built++;
        }
        return (panel, true);
    }

    /// <summary>Puts a built panel in its place and lays its rows out there.</summary>
    public static void Place(GameObject panel, GameObject? parent, System.Numerics.Vector3 point)
    {
        if (parent != null) panel.Transform.SetParent(parent.Transform, keepWorld: false);
        panel.Transform.LocalPosition = point;
        Modules.GetChildGameObject(panel, "Content")?.GetComponent<LayoutGroup>()?.Rebuild();
    }

    static void TintBackground(GameObject row)
    {
        var background = row.GetComponent<UiImage>();
        if (background != null) background.Color = Modules.colorListLine;
    }

    // Names come from other players: they are shown as typed, never read as markup.
    static void SetRowText(GameObject row, string child, string text)
    {
        var label = Modules.GetChildGameObject(row, child)?.GetComponent<Label>();
        if (label == null) return;
        label.RichText = false;
        label.Text = text;
    }
}
