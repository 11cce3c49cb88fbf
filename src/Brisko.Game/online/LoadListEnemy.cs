using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// Fetches, at every game reset, the players whose best score is at or above the player's own, best first, so a
/// run can show the next one to beat: the last entry of the store's three rival lists. With the competitor setting
/// on "country" they come from the country ranking, after the player's own score has been posted; otherwise from
/// the friends' scores on the social network, after the same exchange with its board as the friends tab makes.
/// </summary>
public sealed class LoadListEnemy : Component
{
    /// <summary>The competitor setting that takes rivals from the player's country.</summary>
    public const int countryRivals = 1;

    const float retrySeconds = 1f;

    /// <summary>The score post of this reset has been confirmed.</summary>
    public bool statusPost;

    // Answers of an earlier reset that arrive late must not fill the lists of this one.
    int generation;

    public void CallStart()
    {
        generation++;
        StopAllRoutines();
        CancelInvoke();
        statusPost = false;
        Modules.fbNameEnemy = [];
        Modules.fbAvatarEnemy = [];
        Modules.fbHighScore = [];

        if (Modules.countryEnemy != countryRivals)
        {
            StartFriendRivals();
            return;
        }

        int mine = generation;
        StartRoutine(ScorePost.Run(ok =>
        {
            if (mine == generation) statusPost = ok;
        }));
        Invoke(nameof(GetListAfterPost), 0f);
    }

    void GetListAfterPost()
    {
        if (!statusPost)
        {
            Invoke(nameof(GetListAfterPost), retrySeconds);
            return;
        }
        StartRoutine(GetCountryRivals(generation));
    }

    System.Collections.IEnumerator GetCountryRivals(int mine)
    {
        var request = WebServiceRequests.GetCountryList(GetCountryPlayer.StoredCode());
        yield return WebServiceRequests.WaitForAnswer(request);
        if (mine != generation || !request.Succeeded) yield break;
        AddRivals(request.Text);
    }

    /// <summary>Appends every row at or above the player's best, in the order of the body (best first).</summary>
    public static void AddRivals(string body)
    {
        foreach (var row in ServiceRows.Parse(body))
        {
            if (row.Score < Modules.totalScore) continue;
            Modules.fbNameEnemy.Add(row.Name);
            Modules.fbHighScore.Add(row.Score);
            Modules.fbAvatarEnemy.Add(row.Avatar);
        }
    }

    FacebookController? Controller => Modules.facebookController?.GetComponent<FacebookController>();

    /// <summary>The controller fills the rival lists from the next friends answer, once logged in and posted.</summary>
    void StartFriendRivals()
    {
        if (Controller is not { } controller) return;
        controller.isPostDone = controller.isGetDone = false;
        controller.getEnemy = true;
        Invoke(nameof(PostScoreFBNew), 0f);
        Invoke(nameof(GetScoreFBNew), 0f);
    }

    void PostScoreFBNew()
    {
        if (Controller is not { } controller) return;
        if (!controller.IsLoggedIn)
        {
            Invoke(nameof(PostScoreFBNew), retrySeconds);
            return;
        }
        controller.PostScore(true);
    }

    void GetScoreFBNew()
    {
        if (Controller is not { } controller) return;
        if (!controller.isPostDone)
        {
            Invoke(nameof(GetScoreFBNew), retrySeconds);
            return;
        }
        controller.GetScores();
        controller.isPostDone = false;
    }

    protected override void OnDisable()
    {
        generation++;
        CancelInvoke();
    }
}
