namespace Brisko.Game.Core;

/// <summary>
/// The gameplay recorder as the run's boxes see it, for their share-video buttons. The recorder registers itself in
/// <see cref="Current"/> while it lives; without one no share button shows.
/// </summary>
public interface IVideoRecording
{
    static IVideoRecording? Current { get; set; }

    /// <summary>This machine can record: the recording and sharing buttons are part of the game.</summary>
    bool IsEnabled { get; }

    /// <summary>A recording has been started since the last finished share.</summary>
    bool IsAvailableVideo { get; }
}
