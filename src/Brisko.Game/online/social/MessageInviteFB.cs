using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// The invite box of the main screen: the player's own code to give out, a field to add a friend by his code, the
/// friends to pick, and the invitation, which pays coins per friend invited, up to what is left of the allowance.
/// </summary>
public sealed class MessageInviteFB : Component
{
    /// <summary>At most this many friends in one invitation.</summary>
    public const int maxRecipients = 100;

    public Label? textTitle;
    public Label? textNote;
    public Label? textButton;
    public Label? textCode;
    public Label? textStatus;
    public Label? textAdd;
    public InputField? inputCode;
    /// <summary>The friends' rows go here, one toggle each; <see cref="friendTemplate"/> is the switched-off row.</summary>
    public GameObject? listFriends;
    public GameObject? friendTemplate;

    /// <summary>The friends offered, with whether the player picked each.</summary>
    public readonly List<(FriendEntry friend, Toggle toggle)> friends = [];

    ISocialNetwork Network => World.Social;

    public void StartShowMessage()
    {
        PageTexts.Caption(textTitle, AllLanguages.menuInvite);
        PageTexts.Caption(textNote, AllLanguages.menuNoteInvite, bodyFont: true);
        PageTexts.Caption(textButton, AllLanguages.menuButtonInvite);
        PageTexts.Caption(textAdd, AllLanguages.socialAddFriend);
        if (inputCode != null) inputCode.PlaceholderText = AllLanguages.Text(AllLanguages.socialFriendCode);
        if (textCode != null) textCode.Text = "";
        ShowFriends([]);
        if (!Network.IsLoggedIn)
        {
            Status(AllLanguages.Text(AllLanguages.socialLogInFirst));
            return;
        }
        Status("");
        Network.Graph(SocialGraph.Me, SocialMethod.Get, null, me =>
        {
            if (textCode != null && SocialAnswers.Code(me.Text) is { } code)
                PageTexts.Set(textCode, AllLanguages.Text(AllLanguages.socialYourCode) + " " + code);
        });
        LoadFriends();
    }

    void LoadFriends() => Network.Graph(SocialGraph.MyFriends, SocialMethod.Get, null, answer =>
    {
        var found = SocialAnswers.Friends(answer.Text);
        ShowFriends(found);
        if (answer.Error != null) Status(answer.Error);
        else if (found.Count == 0) Status(AllLanguages.Text(AllLanguages.socialNoFriends));
    });

    /// <summary>Rebuilds the friends' rows; every friend starts picked.</summary>
    public void ShowFriends(IReadOnlyList<FriendEntry> found)
    {
        foreach (var (_, toggle) in friends) GameObject.DestroyImmediate(toggle.GameObject);
        friends.Clear();
        if (listFriends == null || friendTemplate == null) return;
        foreach (var friend in found)
        {
            var row = GameObject.Instantiate(friendTemplate, listFriends.Transform);
            row.SetActive(true);
            var toggle = row.GetComponent<Toggle>()!;
            toggle.IsOn = true;
            if (Modules.GetChildGameObject(row, "Name")?.GetComponent<Label>() is { } name)
            {
                name.RichText = false;
                name.Text = friend.Name;
            }
            friends.Add((friend, toggle));
        }
        listFriends.GetComponent<LayoutGroup>()?.Rebuild();
    }

    /// <summary>Adds the friend whose code the player typed, then lists the friends again.</summary>
    public void ButtonAddFriendClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        string code = inputCode?.Text.Trim() ?? "";
        if (code.Length == 0) return;
        Network.Graph(SocialGraph.MyFriends, SocialMethod.Post, [new(SocialGraph.Code, code)], answer =>
        {
            if (answer.Error != null)
            {
                Status(answer.Error);
                return;
            }
            if (inputCode != null) inputCode.Text = "";
            Status("");
            LoadFriends();
        });
    }

    /// <summary>Invites the picked friends (at most 100), then closes the box.</summary>
    public void ButtonInviteClick()
    {
        var picked = friends.Where(f => f.toggle.IsOn).Select(f => f.friend.Id).Take(maxRecipients).ToList();
        if (picked.Count > 0)
            Network.AppRequest(AllLanguages.Text(AllLanguages.menuMessageInvite), picked,
                AllLanguages.Text(AllLanguages.menuTitleInvite), RewardInviteFB);
        ButtonCloseClick();
    }

    public void ButtonCloseClick()
    {
        UiHelpers.FireTrigger(GameObject, DialogAnimation.CloseTrigger);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    /// <summary>
    /// Pays for the friends the result's "to" names, <see cref="Modules.coinBonusInvite"/> each, at most what is
    /// left of <see cref="Modules.coinMaxInvite"/>. The network names only friends invited for the first time, so
    /// inviting a friend again pays nothing.
    /// </summary>
    public static void RewardInviteFB(SocialResult result)
    {
        var invited = SocialAnswers.InvitedIds(result.Error == null ? result.Text : "");
        if (invited.Count == 0) return;
        int reward = (int)Math.Min((long)invited.Count * Modules.coinBonusInvite, Math.Max(0, Modules.coinMaxInvite));
        Modules.totalCoin += reward;
        Modules.SaveCoin();
        Modules.coinMaxInvite -= reward;
        Modules.SaveCheckInviteFB();
    }

    void Status(string text)
    {
        if (textStatus == null) return;
        textStatus.RichText = false;
        PageTexts.Set(textStatus, text, bodyFont: true);
    }

    protected override void Update()
    {
        if (GetComponent<Animator>()?.CurrentStateName == DialogAnimation.ClosingState) return;
        if (inputCode is { IsFocused: true }) return;
        if (ResultPages.TakeBack(World.Input)) ButtonCloseClick();
    }
}
