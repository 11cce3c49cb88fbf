using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

// The share-video buttons of the main screen, the pause box and the save-me box.
public static class ModulesShareVideoButton
{
    extension(Modules)
    {
        /// <summary>
        /// Shows the button only where the machine can record, and lets it be pressed only while there is a recording
        /// not yet shared.
        /// </summary>
        public static void SetStatusButShareVideo(GameObject? button)
        {
            if (button == null) return;
            var recording = IVideoRecording.Current;
            button.SetActive(recording is { IsEnabled: true });
            var status = button.GetComponent<ButtonStatus>();
            if (recording is { IsAvailableVideo: true }) status?.Enable();
            else status?.Disable();
        }
    }
}
