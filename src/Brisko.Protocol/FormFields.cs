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

    /// <summary>The post's signature with the player's secret (<see cref="PostSignature"/>).</summary>
    public const string Signature = "sign";
}
