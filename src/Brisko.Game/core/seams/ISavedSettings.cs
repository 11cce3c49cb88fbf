namespace Brisko.Game.Core;

/// <summary>
/// Saving what the settings and controls boxes change. The saved data (with its cipher) sits above the interface
/// texts it writes the language with, so the boxes reach it through this seam; the saved data implements it.
/// </summary>
public interface ISavedSettings
{
    /// <summary>Every setting of the settings box, each at once with its check copy.</summary>
    void SaveSettingValue();

    /// <summary>The keys and buttons of <see cref="RunControls"/>.</summary>
    void SaveControls();
}
