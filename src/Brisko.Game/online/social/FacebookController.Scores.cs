using System.Globalization;
using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

// The exchange with the game's board: the stored score is read, the higher of it and the best is posted, then the
// friends' scores are read into the friends ranking and, when asked, into the friends to beat in a run.
public sealed partial class FacebookController
{
    /// <summary>Template of the friends ranking: "Content" holding one row "Item" ("Avatar", "Name", "Score", "Index").</summary>
    public GameObject? panelListFriend;

    /// <summary>The ranking built from the last friends answer.</summary>
    public GameObject? panelGetInfo;

    /// <summary>The score post of this exchange has finished.</summary>
    public bool isPostDone;

    /// <summary>A friends ranking was built.</summary>
    public bool isGetDone;

    /// <summary>The next friends answer also fills the run's friends to beat.</summary>
    public bool getEnemy;

    /// <summary>The next score answer is the player's own stored score.</summary>
    public bool checkScore;

    /// <summary>The player's stored score, from the last own-score answer.</summary>
    public long oldScore;

    /// <summary>The local best is higher than the stored score.</summary>
    public bool postNewScore;

    /// <summary>The entries of the last answer.</summary>
    public List<ScoreEntry> scoresList = [];

    /// <summary>With <paramref name="check"/> reads the stored score first; without posts the score now.</summary>
    public void PostScore(bool check)
    {
        if (check)
        {
            checkScore = true;
            GetScores();
            return;
        }
        checkScore = false;
        long score = postNewScore ? (long)Math.Round(Modules.totalScore, MidpointRounding.ToEven) : oldScore;
        Network.Graph(SocialGraph.MyScores, SocialMethod.Post,
            [new(SocialGraph.Score, score.ToString(CultureInfo.InvariantCulture))], OnPostScore);
    }

    /// <summary>The stored score (<see cref="checkScore"/>) or the friends' scores; the answer goes to <see cref="OnGetScore"/>.</summary>
    public void GetScores() =>
        Network.Graph(checkScore ? SocialGraph.ScoresOf(Modules.fbID) : SocialGraph.AppScoresQuery, SocialMethod.Get, null, OnGetScore);

    public void OnPostScore(SocialResult result)
    {
        Log.Info("Post score " + (result.Error ?? result.Text));
        isPostDone = true;
    }

    public void OnGetScore(SocialResult result)
    {
        bool targets = getEnemy && Modules.countryEnemy != LoadListEnemy.countryRivals && !checkScore;
        if (targets)
        {
            Modules.fbNameEnemy = [];
            Modules.fbAvatarEnemy = [];
            Modules.fbHighScore = [];
        }
        scoresList = SocialAnswers.DeserializeScores(result.Error == null ? result.Text : "");
        BuildFriendsPanel();
        foreach (var entry in scoresList)
        {
            if (checkScore) oldScore = entry.Score;
            if (targets && entry.Score >= Modules.totalScore)
            {
                Modules.fbNameEnemy.Add(entry.FirstWord);
                Modules.fbHighScore.Add(entry.Score);
                Modules.fbAvatarEnemy.Add(PublicPicture(entry.Id));
            }
        }
        if (checkScore)
        {
            postNewScore = oldScore < Modules.totalScore;
            PostScore(false);
        }
        else
        {
            isGetDone = true;
            getEnemy = false;
        }
    }

    /// <summary>
    /// The player's place in the last friends ranking: his own entry's place when the board has him, else one below
    /// every friend with a better score.
    /// </summary>
    public int OwnRank(string playerId, long score)
    {
        int own = scoresList.FindIndex(e => e.Id == playerId);
        return own >= 0 ? own + 1 : 1 + scoresList.Count(e => e.Score > score);
    }

    /// <summary>
    /// A new friends ranking from <see cref="scoresList"/>, built like the service's rankings: row 0 is the
    /// template's own row, later rows are copies, odd rows tinted; each row's picture is asked for and shown when it
    /// comes.
    /// </summary>
    void BuildFriendsPanel()
    {
        if (panelGetInfo != null) GameObject.DestroyImmediate(panelGetInfo);
        panelGetInfo = null;
        if (panelListFriend == null || panelListFriend.IsDestroyed) return;
        // A row's avatar field carries the friend's id: his picture is asked for by id.
        var rows = scoresList.Select((e, i) => new ServiceRow(i + 1, e.FirstWord, e.Id, e.Score));
        var (panel, _) = RankingPanel.Build(panelListFriend, rows, SocialGraph.BoardLimit, (_, row, avatar) =>
        {
            if (avatar != null) Network.Graph(GetPictureURL(row.Avatar, SocialGraph.PictureSide, SocialGraph.PictureSide),
                SocialMethod.Get, null, picture => ShowPicture(picture, avatar));
        });
        panel.SetActive(false);
        panelGetInfo = panel;
    }

    static void ShowPicture(SocialResult picture, UiImage avatar)
    {
        if (picture.Error != null || avatar.IsDestroyed) return;
        if (AvatarPicture.DecodeAndCut(picture.Bytes, "friend") is { } cut) avatar.Sprite = AvatarPicture.ToSprite(cut);
    }
}
