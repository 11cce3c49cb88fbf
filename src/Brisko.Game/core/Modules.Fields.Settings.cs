



namespace Brisko.Game.Core;

// Settings, counters of use and the saved course resume point.
public static partial class Modules
{
    public static int indexLanguage = 0;
    /// <summary>Music on (1) or off (0); used directly as the music volume.</summary>
    public static int volumeBackground = 1;
    public static int volumeAction = 1;
    /// <summary>The level of effects: <see cref="effectsHigh"/>, <see cref="effectsMedium"/> or <see cref="effectsLow"/>.</summary>
    public static int reducedEffect = effectsHigh;
    public const int effectsHigh = 0;
    public const int effectsMedium = 1;
    /// <summary>No two-sided scenery and no pickup effects.</summary>
    public const int effectsLow = 2;
    public static int skyEffect = 0;
    public static int valueSensitivity = 60;
    /// <summary>0: rivals are friends, 1: rivals come from the player's country.</summary>
    public static int countryEnemy = 1;
    public static int curvedWorld = 1;
    /// <summary>The window fills the screen (1) or not (0); a desktop setting of the settings box.</summary>
    public static int fullScreen = 0;
    /// <summary>
    /// The player lets the game ask the machine's location service where it is (1) or not (0, the default), to
    /// find the country the scores are grouped under.
    /// </summary>
    public static int useLocation = 0;
    public static int clickRate = 0;
    public static int totalUseGame = 0;
    /// <summary>1 while the language should still be picked from the device.</summary>
    public static int autoCheckLang = 1;

    public static int indexTypeTerrain = 0;
    public static int indexRunTerrain = 0;
    public static float pointRunTerrain = 0;
    /// <summary>Ground height where the hero stands in the menu.</summary>
    public static float pointHeroTerrain = 0;
    public static string listCodeTerrain = "";
}
