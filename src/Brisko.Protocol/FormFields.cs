namespace Brisko.Protocol;

/// <summary>The names of the form fields the game posts.</summary>
public static class FormFields
{
    public const string Table = "table";
    /// <summary>The player's identifier as the service issued it (never the device's own identifier).</summary>
    public const string IdUser = "idUser";
    public const string Name = "name";
    public const string Avatar = "avatar";
    public const string Score = "score";
    public const string Country = "country";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Fail = "fail";
    public const string Limit = "limit";

    /// <summary>Seconds of scoring in the run that set the posted best, whole seconds.</summary>
    public const string RunSeconds = "runSeconds";

    /// <summary>When the post was signed: seconds since 1970-01-01 UTC.</summary>
    public const string Time = "time";

    /// <summary>A random text the player never signs twice, so a post cannot be sent again by someone who saw it.</summary>
    public const string Nonce = "nonce";

    /// <summary>A picture, PNG or JPEG, in base64.</summary>
    public const string Picture = "picture";

    /// <summary>Coins picked up in the run that set the posted score.</summary>
    public const string Coins = "coins";

    /// <summary>
    /// The recording of the run that set the posted score (<see cref="RunRecordingFormat"/>), in base64. The service
    /// replays it and marks the score verified when the replay reaches it; an older client sends none.
    /// </summary>
    public const string Replay = "replay";

    /// <summary>"1": the ranking rows carry a fourth field, "1" for a verified score and "0" otherwise.</summary>
    public const string Marks = "marks";

    /// <summary>A daily race's day, "yyyy-MM-dd" (UTC).</summary>
    public const string Day = "day";

    /// <summary>The post's signature with the player's secret (<see cref="PostSignature"/>).</summary>
    public const string Signature = "sign";
}
