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
        FormFields.Signature,
    ]);

    /// <summary>
    /// An installation's first contact: the service issues it a player identifier and a secret (<see cref="PlayerKeys"/>),
    /// which it keeps and signs its posts with.
    /// </summary>
    public static readonly ServiceRequest NewPlayer = new("linkPlayer", "/player/new", ServiceTables.Scores,
        [FormFields.Table]);

    /// <summary>Best scores of all players, as ranking rows.</summary>
    public static readonly ServiceRequest WorldList = new("linkGet", "/score/world", ServiceTables.Scores,
        [FormFields.Table, FormFields.Limit]);

    /// <summary>Best scores of one country's players ("Null": all players), as ranking rows.</summary>
    public static readonly ServiceRequest CountryList = new("linkGetCountry", "/score/country", ServiceTables.Scores,
        [FormFields.Table, FormFields.Limit, FormFields.Country]);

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
        [ScorePost, WorldList, CountryList, TwoPlayerList, MissionRecord, ChallengeRecord, NewPlayer];
}
