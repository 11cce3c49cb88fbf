using Brisko.Game.Core;

namespace Brisko.Game.Progression;

/// <summary>The saved data's side of the settings and controls boxes: their values written at once, enciphered.</summary>
public sealed class SavedSettings : ISavedSettings
{
    /// <summary>Whether the window fills the screen; a desktop setting the phone game did not have.</summary>
    public const string fullScreenKey = "SaveFullScreen";

    /// <summary>The run's keys and gamepad buttons, as <see cref="RunControls.Format"/> writes them.</summary>
    public const string controlsKey = "SaveControls";

    public static readonly SavedSettings Instance = new();

    public void SaveSettingValue() => Modules.SaveSettingValue();

    public void SaveControls() => ModulesSave.Save(controlsKey, RunControls.Format());
}
