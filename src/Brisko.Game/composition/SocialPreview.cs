using System.Collections;
using System.Globalization;
using System.Text.Json;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Composition;

/// <summary>
/// The social screens shown for a look without clicking through, on the preview's throwaway service: "--result-page
/// friends" (the leaderboard's friends tab with sample friends), "login" (the login box, a name typed), "share" and
/// "invite" (the menu's boxes, the invite box with the sample friends to pick). The sample player and his friends
/// are real accounts of that service, made by the preview as players would make them.
/// </summary>
public sealed class SocialPreview : Component
{
    static readonly (string name, long score)[] friends =
        [("Bob Stone", 6120), ("Chloé Martin", 5230), ("Dmitri", 4821), ("Eun-ji Park", 3990), ("Farid Haddad", 2705)];

    const string password = "preview password";

    public string kind = "friends";

    public static void Show(World world, string kind)
    {
        var preview = new GameObject("SocialPreview", world).AddComponent<SocialPreview>();
        preview.kind = kind;
        preview.StartRoutine(preview.Run());
    }

    IEnumerator Run()
    {
        var controller = Modules.facebookController?.GetComponent<FacebookController>();
        if (controller == null || Modules.linkGraph.Length == 0)
        {
            Log.Warning("social preview: no social network");
            yield break;
        }
        if (kind is "friends" or "invite")
        {
            controller.LogInWith("Ann Marie", password, signUp: true);
            while (!World.Social.IsLoggedIn) yield return null;
            Modules.totalScore = 4821;
            string? code = null;
            World.Social.Graph(SocialGraph.Me, SocialMethod.Get, null, me => code = SocialAnswers.Code(me.Text) ?? "");
            while (code == null) yield return null;
            foreach (var (name, score) in friends) yield return Friend(name, score, code);
        }
        var main = PageMainGame.Current;
        switch (kind)
        {
            case "friends":
            case "login":
                Modules.containMainGame?.SetActive(false);
                ResultPages.OpenLeaderboard();
                var page = ResultPages.PageOn<PageAchievement>(Modules.containAchievement);
                page?.ButtonTopFacebookClick();
                if (kind == "login") ShowLogin(controller);
                break;
            case "share":
                Modules.listHeroUnlock.Remove(Modules.codeHeroReward);
                main?.ButtonShareFBClick();
                break;
            default:
                main?.ButtonInviteFBClick();
                break;
        }
    }

    static void ShowLogin(FacebookController controller)
    {
        controller.FBlogin();
        if (controller.loginBox is not { } box) return;
        if (box.inputName != null) box.inputName.Text = "Ann Marie";
        if (box.inputPassword != null) box.inputPassword.Text = "secret password";
        box.inputPassword?.Activate();
        box.ShowError("The password is wrong");
    }

    /// <summary>A sample friend: his account, his best on the board, and the player's code added from his side.</summary>
    IEnumerator Friend(string name, long score, string code)
    {
        string graph = Modules.linkGraph;
        var signUp = World.Http.Send(HttpMethod.Post, graph + SocialGraph.SignUp, [new(SocialGraph.Name, name), new(SocialGraph.Password, password)], null);
        while (!signUp.IsDone) yield return null;
        if (!signUp.Succeeded) yield break;
        string token;
        using (var session = JsonDocument.Parse(signUp.Text)) token = session.RootElement.GetProperty(SocialGraph.AccessToken).GetString()!;
        var post = World.Http.Send(HttpMethod.Post, graph + SocialGraph.MyScores,
            [new(SocialGraph.Score, score.ToString(CultureInfo.InvariantCulture))], token);
        var add = World.Http.Send(HttpMethod.Post, graph + SocialGraph.MyFriends, [new(SocialGraph.Code, code)], token);
        while (!post.IsDone || !add.IsDone) yield return null;
    }
}
