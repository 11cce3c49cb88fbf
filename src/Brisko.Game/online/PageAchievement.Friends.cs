using System.Globalization;
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

// The friends tab: the player's own row, the login panel while logged out, and the friends ranking the social
// network's controller builds from the game's board.
public sealed partial class PageAchievement
{
    /// <summary>What the friends tab button shows and the other tabs hide.</summary>
    public GameObject? tabFriend;
    public UiImage? buttonTopFriend;
    public List<Label> textTopFriend = [];
    /// <summary>Where the friends ranking goes, below the player's own row.</summary>
    public GameObject? parentListFriend;
    public Vector3 pointListFriend;
    /// <summary>The template the controller builds the friends ranking from.</summary>
    public GameObject? listTempFriend;
    /// <summary>Asks the player to log in (with the first-login bonus); shown while logged out.</summary>
    public GameObject? panelFBLogin;
    /// <summary>Shown, with its animated label, until the friends ranking has come.</summary>
    public GameObject? panelLoadingA;
    // The player's own row: its labels are filled once he is logged in, and it shows from then on.
    public GameObject? ownRow;
    public Label? fbName;
    public Label? fbScore;
    public Label? fbIndex;
    public UiImage? fbAvatar;
    public Label? textLoginFB;
    public Label? textNoteBonus;

    FacebookController? fbController;

    FacebookController? Controller =>
        fbController is { IsDestroyed: false } ? fbController : fbController = Modules.facebookController?.GetComponent<FacebookController>();

    bool LoginBoxOpen => Controller?.loginBox is { IsDestroyed: false, GameObject.ActiveInHierarchy: true };

    void FriendsCaptions()
    {
        foreach (var label in textTopFriend) PageTexts.Caption(label, AllLanguages.topTopFriend);
        PageTexts.Caption(textLoginFB, AllLanguages.topLoginFacebook);
        PageTexts.Set(textNoteBonus, AllLanguages.Text(AllLanguages.topNoteGetStart) + " "
            + FacebookController.loginBonus.ToString(CultureInfo.InvariantCulture) + " " + AllLanguages.Text(AllLanguages.topNoteGetEnd));
        PageTexts.Caption(panelLoadingA?.GetComponentInChildren<Label>(includeInactive: true), AllLanguages.topLoading);
    }

    /// <summary>A visit's friends steps: a fresh exchange, the login panel or the loading one, and the timed steps.</summary>
    void StartFriends()
    {
        if (Controller is not { } controller) return;
        if (controller.panelListFriend == null || controller.panelListFriend.IsDestroyed) controller.panelListFriend = listTempFriend;
        controller.isPostDone = controller.isGetDone = controller.getEnemy = false;
        if (controller.panelGetInfo != null) GameObject.DestroyImmediate(controller.panelGetInfo);
        controller.panelGetInfo = null;
        bool loggedIn = controller.IsLoggedIn;
        panelFBLogin?.SetActive(!loggedIn);
        ownRow?.SetActive(loggedIn);
        panelLoadingA?.SetActive(loggedIn);
        if (loggedIn) panelLoadingA?.GetComponentInChildren<TextLoading>()?.CallStart();
        Invoke(nameof(PostScoreFacebook), 0f);
        Invoke(nameof(GetScoreFacebook), 0f);
        InvokeRepeating(nameof(GetBoardScoreFacebook), 0f, retrySeconds);
    }

    /// <summary>Once logged in: the player's own row, then the exchange with the board (the stored score read first).</summary>
    void PostScoreFacebook()
    {
        if (Controller is not { } controller) return;
        if (!controller.IsLoggedIn)
        {
            Invoke(nameof(PostScoreFacebook), retrySeconds);
            return;
        }
        if (fbAvatar != null && Modules.fbMyAvatar != null) fbAvatar.Sprite = Modules.fbMyAvatar;
        if (fbName != null)
        {
            fbName.RichText = false;
            fbName.Text = Modules.fbName;
        }
        SetNumber(fbScore, Math.Round(Modules.totalScore, MidpointRounding.ToEven));
        if (fbIndex != null) fbIndex.Text = "1";
        ownRow?.SetActive(true);
        controller.PostScore(true);
    }

    /// <summary>Once the post is done, the friends' scores.</summary>
    void GetScoreFacebook()
    {
        if (Controller is not { } controller) return;
        if (!controller.isPostDone)
        {
            Invoke(nameof(GetScoreFacebook), retrySeconds);
            return;
        }
        controller.GetScores();
        controller.isPostDone = false;
    }

    /// <summary>Every second: a friends ranking that has come takes its place in the tab.</summary>
    void GetBoardScoreFacebook()
    {
        if (Controller is not { panelGetInfo: { } panel, isGetDone: true } controller) return;
        panel.SetActive(true);
        RankingPanel.Place(panel, parentListFriend, pointListFriend);
        // The own row said 1 while the ranking was on its way; a friend with a better score puts the player lower.
        if (fbIndex != null) fbIndex.Text = controller.OwnRank(Modules.fbID, (long)Math.Round(Modules.totalScore, MidpointRounding.ToEven))
            .ToString(CultureInfo.InvariantCulture);
        panelFBLogin?.SetActive(false);
        panelLoadingA?.SetActive(false);
        controller.isGetDone = false;
    }

    /// <summary>The login panel's button: the social network's login box.</summary>
    public void ButtonLoginFacebook()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Controller?.FBlogin();
    }

    public void ButtonTopFacebookClick()
    {
        ShowTab(null);
        tabFriend?.SetActive(true);
        LightTab(buttonTopFriend, true);
    }
}
