



namespace Brisko.Game.Core;

// The swipe sensitivity setting reaches the main screen, which owns the swipe distances.
public static partial class Modules
{
    /// <summary>Recomputes the main screen's swipe distances from <see cref="valueSensitivity"/>.</summary>
    public static void UpdateValueSensitivity() => IMainScreen.Current?.UpdateValueSensitivity();
}
