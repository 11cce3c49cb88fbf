



namespace Brisko.Game.Core;

/// <summary>What the follow camera asks of the object it follows.</summary>
public interface ICameraSubject
{
    /// <summary>The body is hidden for a flight, so the camera stops damping its height.</summary>
    bool HiddenFromCamera { get; }
}
