namespace Brisko.Protocol;

/// <summary>The names of the form fields the game posts.</summary>
public static class FormFields
{
    public const string Table = "table";
    public const string IdUser = "idUser";
    public const string Name = "name";
    public const string Avatar = "avatar";
    public const string Score = "score";
    public const string Country = "country";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Fail = "fail";
    public const string Limit = "limit";
}
