using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>Switches a dialog off once its closing animation has ended.</summary>
public sealed class HeroDialogClose : Component
{
    public void CloseDialog() => GameObject.SetActive(false);
}
