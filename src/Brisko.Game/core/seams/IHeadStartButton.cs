



namespace Brisko.Game.Core;

/// <summary>
/// An in-run buy button. Whether a head start may be used now is decided in the store; the head-start button shows a
/// lock meanwhile, and any other buy button ignores the call.
/// </summary>
public interface IHeadStartButton
{
    void ShowHeadStartLock(bool locked);
}
