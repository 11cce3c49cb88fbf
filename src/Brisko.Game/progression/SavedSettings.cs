using Brisko.Game.Core;

namespace Brisko.Game.Progression;

/// <summary>The saved data's side of the settings and controls boxes: their values written at once, enciphered.</summary>
public sealed class SavedSettings : ISavedSettings
{
    public static readonly SavedSettings Instance = new();

    public void SaveSettingValue() => Modules.SaveSettingValue();

    public void SaveControls() => SavedKeys.controls.Save();
}
