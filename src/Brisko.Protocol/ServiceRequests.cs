namespace Brisko.Protocol;

/// <summary>Every request the game makes of its service. All are form posts whose values are all text.</summary>
public static class ServiceRequests
{
    /// <summary>
    /// The player's best score and two-player results since the last accepted post; answered "Done". Signed with the
    /// player's secret over every field before the signature, in this order.
    /// </summary>
    public static readonly ServiceRequest ScorePost = new("linkPost", "/score/post", ServiceTables.Scores,
    [
        FormFields.Table, FormFields.IdUser, FormFields.Name, FormFields.Avatar, FormFields.Score, FormFields.Country,
        FormFields.Win, FormFields.Lose, FormFields.Fail, FormFields.RunSeconds, FormFields.Time, FormFields.Nonce,
        FormFields.Signature, FormFields.Coins, FormFields.Replay,
    ]);

    /// <summary>
    /// Today's daily race: "yyyy-MM-dd;seed", the course seed every player runs that day (UTC). The seed is the
    /// service's to give, so nobody can practise tomorrow's course today.
    /// </summary>
    public static readonly ServiceRequest DailySeed = new("linkDailySeed", "/daily/seed", ServiceTables.Scores,
        [FormFields.Table]);

    /// <summary>
    /// A daily race run with its recording, signed like the score post; answered "Done" once its replay reached its
    /// score, which then ranks in the day's list if it is the player's best of the day.
    /// </summary>
    public static readonly ServiceRequest DailyPost = new("linkDailyPost", "/daily/post", ServiceTables.Scores,
    [
        FormFields.Table, FormFields.IdUser, FormFields.Name, FormFields.Avatar, FormFields.Day, FormFields.Score,
        FormFields.Coins, FormFields.Time, FormFields.Nonce, FormFields.Signature, FormFields.Replay,
    ]);

    /// <summary>A day's race ranking (every score in it verified), as ranking rows.</summary>
    public static readonly ServiceRequest DailyList = new("linkDailyList", "/daily/list", ServiceTables.Scores,
        [FormFields.Table, FormFields.Limit, FormFields.Day]);

    /// <summary>The recording of a day's best run, in base64, to watch; "null" while nobody has run that day.</summary>
    public static readonly ServiceRequest DailyBest = new("linkDailyBest", "/daily/best", ServiceTables.Scores,
        [FormFields.Table, FormFields.Day]);

    /// <summary>
    /// An installation's first contact: the service issues it a player identifier and a secret (<see cref="PlayerKeys"/>),
    /// which it keeps and signs its posts with.
    /// </summary>
    public static readonly ServiceRequest NewPlayer = new("linkPlayer", "/player/new", ServiceTables.Scores,
        [FormFields.Table]);

    /// <summary>Best scores of all players, as ranking rows.</summary>
    public static readonly ServiceRequest WorldList = new("linkGet", "/score/world", ServiceTables.Scores,
        [FormFields.Table, FormFields.Limit, FormFields.Marks]);

    /// <summary>Best scores of one country's players ("Null": all players), as ranking rows.</summary>
    public static readonly ServiceRequest CountryList = new("linkGetCountry", "/score/country", ServiceTables.Scores,
        [FormFields.Table, FormFields.Limit, FormFields.Country, FormFields.Marks]);

    /// <summary>Most two-player wins, as ranking rows whose third field is the number of wins.</summary>
    public static readonly ServiceRequest TwoPlayerList = new("linkGetDataMultiplayer", "/score/multiplayer",
        ServiceTables.Scores, [FormFields.Table, FormFields.Limit]);

    /// <summary>Today's mission record as the whole body.</summary>
    public static readonly ServiceRequest MissionRecord = new("linkGetMissions", "/goals/mission", ServiceTables.Missions,
        [FormFields.Table]);

    /// <summary>Today's challenge record as the whole body.</summary>
    public static readonly ServiceRequest ChallengeRecord = new("linkGetChallenge", "/goals/challenge",
        ServiceTables.Challenges, [FormFields.Table]);

    /// <summary>
    /// A player's avatar picture for the service's own picture store, signed like a score post; answered with the
    /// picture's path under the service ("/pictures/HASH.png"), which is the one avatar a score post may then name.
    /// Not one of the game's address settings: it lives beside the first-contact address.
    /// </summary>
    public static readonly ServiceRequest PictureUpload = new("linkPicture", "/player/picture", ServiceTables.Scores,
        [FormFields.Table, FormFields.IdUser, FormFields.Picture, FormFields.Time, FormFields.Nonce, FormFields.Signature]);

    /// <summary>All the game's requests, in the order of its address settings.</summary>
    public static readonly IReadOnlyList<ServiceRequest> All =
        [ScorePost, WorldList, CountryList, TwoPlayerList, MissionRecord, ChallengeRecord, NewPlayer, DailySeed, DailyPost,
            DailyList, DailyBest];
}
