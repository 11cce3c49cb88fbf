using Brisko.Platform;

namespace Brisko.Game.Core;

/// <summary>Plays the banner sound every time a banner object shows.</summary>
public sealed class PlayAudioOnEnable : Component
{
    protected override void OnEnable() => Modules.PlayAudioClipFree(Modules.audioBonusText, false);
}
