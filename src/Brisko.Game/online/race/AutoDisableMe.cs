using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>A loading spinner that goes away by itself once the picture it waits for shows something.</summary>
public sealed class AutoDisableMe : Component
{
    public UiImage? imageCheck;

    protected override void FixedUpdate()
    {
        if (imageCheck?.Sprite != null) GameObject.SetActive(false);
    }
}
