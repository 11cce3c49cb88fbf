using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The loading scene's data loader: the first thing the game runs. It counts the start, loads the saved game
/// into the store (which also settles the language) and registers the resource holder.
/// </summary>
public sealed class LoadDataGame : Component
{
    /// <summary>The resource holder's object; the store keeps it as <see cref="Modules.listResources"/>.</summary>
    public GameObject? listResources;

    protected override void Awake()
    {
        World.Time.TimeScale = 1;
        Modules.CountStart();
        Modules.LoadDataSave();
        World.Window.FullScreen = Modules.fullScreen == 1;
        Modules.listResources = listResources;
    }
}
