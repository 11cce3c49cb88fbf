



namespace Brisko.Game.Content;

/// <summary>
/// Names of the bones every character model carries. Item and hoverboard models attach to them by name (their
/// attachment records list the bone for the skeleton kind <see cref="CodeBody"/>), and the clips drive them.
/// </summary>
public static class CharacterBones
{
    /// <summary>Skeleton kind shared by all seven characters: the same bones at proportionally the same places.</summary>
    public const string CodeBody = "N01";

    public const string Model = "Model";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    /// <summary>Top of the head: hats and the balloon's rope.</summary>
    public const string HeadTop = "HeadTop";
    /// <summary>Middle of the back: jetpack.</summary>
    public const string Back = "Back";
    public const string ArmUpperL = "ArmUpperL";
    public const string ArmLowerL = "ArmLowerL";
    public const string HandL = "HandL";
    public const string ArmUpperR = "ArmUpperR";
    public const string ArmLowerR = "ArmLowerR";
    /// <summary>Right hand: the magnet.</summary>
    public const string HandR = "HandR";
    public const string LegUpperL = "LegUpperL";
    public const string LegLowerL = "LegLowerL";
    /// <summary>Left foot: the left sneaker.</summary>
    public const string FootL = "FootL";
    public const string LegUpperR = "LegUpperR";
    public const string LegLowerR = "LegLowerR";
    public const string FootR = "FootR";
    /// <summary>Under the feet, at ground level: the hoverboard and the hoverbike.</summary>
    public const string BoneSkis = "BoneSkis";

    /// <summary>Every bone a clip may drive, parents before children.</summary>
    public static readonly string[] Animated =
    [
        Model, Hips, Spine, Chest, Neck, Head, ArmUpperL, ArmLowerL, HandL, ArmUpperR, ArmLowerR, HandR,
        LegUpperL, LegLowerL, FootL, LegUpperR, LegLowerR, FootR,
    ];

    /// <summary>Path of each animated bone below the model (the clip player sits on the model itself: path "").</summary>
    public static readonly IReadOnlyDictionary<string, string> Paths = BuildPaths();

    static Dictionary<string, string> BuildPaths()
    {
        const string chest = Hips + "/" + Spine + "/" + Chest;
        var paths = new Dictionary<string, string>
        {
            [Model] = "",
            [Hips] = Hips,
            [Spine] = Hips + "/" + Spine,
            [Chest] = chest,
            [Neck] = chest + "/" + Neck,
            [Head] = chest + "/" + Neck + "/" + Head,
        };
        foreach (var (upper, lower, hand) in new[] { (ArmUpperL, ArmLowerL, HandL), (ArmUpperR, ArmLowerR, HandR) })
        {
            paths[upper] = chest + "/" + upper;
            paths[lower] = paths[upper] + "/" + lower;
            paths[hand] = paths[lower] + "/" + hand;
        }
        foreach (var (upper, lower, foot) in new[] { (LegUpperL, LegLowerL, FootL), (LegUpperR, LegLowerR, FootR) })
        {
            paths[upper] = Hips + "/" + upper;
            paths[lower] = paths[upper] + "/" + lower;
            paths[foot] = paths[lower] + "/" + foot;
        }
        return paths;
    }
}
