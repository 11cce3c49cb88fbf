using System.Collections;
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

// The rankings: requesting them, building their rows from the answer, and the loading state.
public sealed partial class PageAchievement
{
    public enum Ranking { country, world, multiplayer, daily }

    /// <summary>A list holds at most the rows the service is asked for.</summary>
    public const int maxRows = 30;

    /// <summary>What the page knows of one ranking tab.</summary>
    readonly record struct Tab(Ranking Kind, GameObject? Template, GameObject? Parent, Vector3 Point,
        GameObject? Loading, bool Built);

    Tab[] Tabs => [TabOf(Ranking.country), TabOf(Ranking.world), TabOf(Ranking.multiplayer), TabOf(Ranking.daily)];

    Tab TabOf(Ranking kind) => kind switch
    {
        Ranking.country => new(kind, listTempCountry, parentListCountry, pointListCountry, panelLoadingC,
            panelTopCountry != null),
        Ranking.world => new(kind, listTempWorld, parentListWorld, pointListWorld, panelLoadingB,
            panelTopWorld != null),
        Ranking.daily => new(kind, listTempDaily, parentListDaily, pointListDaily, panelLoadingDaily,
            panelTopDaily != null),
        _ => new(kind, listTempMultiplayer, parentListMultiplayer, pointListMultiplayer, panelLoadingD,
            panelTopMultiplayer != null),
    };

    /// <summary>The ranking built for a tab, or null before its first successful request.</summary>
    public GameObject? PanelOf(Ranking kind) => kind switch
    {
        Ranking.country => panelTopCountry,
        Ranking.world => panelTopWorld,
        Ranking.daily => panelTopDaily,
        _ => panelTopMultiplayer,
    };

    void SetPanel(Ranking kind, GameObject panel)
    {
        switch (kind)
        {
            case Ranking.country: panelTopCountry = panel; break;
            case Ranking.world: panelTopWorld = panel; break;
            case Ranking.daily: panelTopDaily = panel; break;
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
            case Ranking.daily: listAvatarDaily = list; break;
            default: listAvatarMultiPlayer = list; break;
        }
        return list;
    }

    IEnumerator GetScoreCountry() =>
        GetList(Ranking.country, WebServiceRequests.GetCountryList(GetCountryPlayer.StoredCode()));

    IEnumerator GetDataMultiplayer() => GetList(Ranking.multiplayer, WebServiceRequests.GetTwoPlayerList());

    IEnumerator GetScore() => GetList(Ranking.world, WebServiceRequests.GetWorldList());

    /// <summary>The daily race's ranking of the service's day, which the seed request names.</summary>
    IEnumerator GetDailyRanking()
    {
        var seed = WebServiceRequests.GetDailySeed();
        yield return WebServiceRequests.WaitForAnswer(seed);
        if (!seed.Succeeded || !DailySeedAnswer.TryParse(seed.Text, out string day, out _))
        {
            ShowLoading(TabOf(Ranking.daily), true);
            yield break;
        }
        yield return GetList(Ranking.daily, WebServiceRequests.GetDailyList(day));
    }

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
        var (panel, built) = RankingPanel.Build(tab.Template, body, maxRows, (i, row, avatar) =>
        {
            while (avatars.Count <= i) avatars.Add(null);
            if (GameObject.ActiveInHierarchy && row.HasAvatar) StartRoutine(LoadImage(avatars, row.Avatar, i, avatar));
        });
        SetPanel(kind, panel);
        if (!built) return;

        RankingPanel.Place(panel, tab.Parent, tab.Point);
        ShowLoading(tab, false);
    }

    /// <summary>Shows or hides a tab's loading panel; a shown one starts its animated label.</summary>
    void ShowLoading(Tab tab, bool show)
    {
        if (tab.Loading == null) return;
        tab.Loading.SetActive(show);
        if (show) tab.Loading.GetComponentInChildren<TextLoading>()?.CallStart();
    }
}
