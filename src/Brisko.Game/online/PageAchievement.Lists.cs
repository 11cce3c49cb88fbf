using System.Collections;
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

// The three rankings: requesting them, building their rows from the answer, and the loading state.
public sealed partial class PageAchievement
{
    public enum Ranking { country, world, multiplayer }

    /// <summary>A list holds at most the rows the service is asked for.</summary>
    public const int maxRows = 30;

    /// <summary>What the page knows of one ranking tab.</summary>
    readonly record struct Tab(Ranking Kind, GameObject? Template, GameObject? Parent, Vector3 Point,
        GameObject? Loading, bool Built);

    Tab[] Tabs => [TabOf(Ranking.country), TabOf(Ranking.world), TabOf(Ranking.multiplayer)];

    Tab TabOf(Ranking kind) => kind switch
    {
        Ranking.country => new(kind, listTempCountry, parentListCountry, pointListCountry, panelLoadingC,
            panelTopCountry != null),
        Ranking.world => new(kind, listTempWorld, parentListWorld, pointListWorld, panelLoadingB,
            panelTopWorld != null),
        _ => new(kind, listTempMultiplayer, parentListMultiplayer, pointListMultiplayer, panelLoadingD,
            panelTopMultiplayer != null),
    };

    /// <summary>The ranking built for a tab, or null before its first successful request.</summary>
    public GameObject? PanelOf(Ranking kind) => kind switch
    {
        Ranking.country => panelTopCountry,
        Ranking.world => panelTopWorld,
        _ => panelTopMultiplayer,
    };

    void SetPanel(Ranking kind, GameObject panel)
    {
        switch (kind)
        {
            case Ranking.country: panelTopCountry = panel; break;
            case Ranking.world: panelTopWorld = panel; break;
            default: panelTopMultiplayer = panel; break;
        }
    }

    List<Texture2D?> NewAvatarList(Ranking kind)
    {
        var list = new List<Texture2D?>();
        switch (kind)
        {
            case Ranking.country: listAvatarCountry = list; break;
            case Ranking.world: listAvatarWorld = list; break;
            default: listAvatarMultiPlayer = list; break;
        }
        return list;
    }

    IEnumerator GetScoreCountry() =>
        GetList(Ranking.country, WebServiceRequests.GetCountryList(GetCountryPlayer.StoredCode()));

    IEnumerator GetDataMultiplayer() => GetList(Ranking.multiplayer, WebServiceRequests.GetTwoPlayerList());

    IEnumerator GetScore() => GetList(Ranking.world, WebServiceRequests.GetWorldList());

    IEnumerator GetList(Ranking kind, WebRequest request)
    {
        yield return WebServiceRequests.WaitForAnswer(request);
        string body = request.Succeeded ? request.Text : "";
        if (ServiceRows.IsEmptyAnswer(body))
        {
            ShowLoading(TabOf(kind), true);
            yield break;
        }
        BuildList(kind, body);
    }

    /// <summary>
    /// Rebuilds a tab's ranking from a list answer. A row's position in the body is its rank, so a blank line shows
    /// no row but uses up a rank, and rows at odd positions are tinted, blank lines counted. Line 0 is written into
    /// the template's own row; every later row is a copy of it.
    /// </summary>
    public void BuildList(Ranking kind, string body)
    {
        var tab = TabOf(kind);
        if (tab.Template == null) return;
        var avatars = NewAvatarList(kind);

        GameObject.DestroyImmediate(PanelOf(kind));
        var panel = GameObject.Instantiate(tab.Template);
        panel.SetActive(true);
        SetPanel(kind, panel);
        var content = Modules.GetChildGameObject(panel, "Content");
        var item = content == null ? null : Modules.GetChildGameObject(content, "Item");
        if (content == null || item == null) return;

        int built = 0;
        foreach (var row in ServiceRows.Parse(body))
        {
            if (built == maxRows) break;
            int i = row.Rank - 1;
            var line = i == 0 ? item : GameObject.Instantiate(item, content.Transform);
            if (i % 2 == 1) TintBackground(line);
            SetRowText(line, "Name", row.Name);
            while (avatars.Count <= i) avatars.Add(null);
            var avatar = Modules.GetChildGameObject(line, "Avatar")?.GetComponent<UiImage>();
            if (GameObject.ActiveInHierarchy && row.HasAvatar) StartRoutine(LoadImage(avatars, row.Avatar, i, avatar));
            // A score the service replayed carries the verified mark.
            string score = row.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SetRowText(line, "Score", row.Verified ? score + VerifiedMark : score);
            SetRowText(line, "Index", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            built++;
        }

        if (tab.Parent != null) panel.Transform.SetParent(tab.Parent.Transform, keepWorld: false);
        panel.Transform.LocalPosition = tab.Point;
        content.GetComponent<LayoutGroup>()?.Rebuild();
        ShowLoading(tab, false);
    }

    /// <summary>After a score whose run the service replayed and found to make it.</summary>
    public const string VerifiedMark = " \u2713";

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

    /// <summary>Shows or hides a tab's loading panel; a shown one starts its animated label.</summary>
    void ShowLoading(Tab tab, bool show)
    {
        if (tab.Loading == null) return;
        tab.Loading.SetActive(show);
        if (show) tab.Loading.GetComponentInChildren<TextLoading>()?.CallStart();
    }
}
