using System.Numerics;
using Brisko.Game.Composition;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Desktop.App;

/// <summary>
/// --balloon-shot and --bonus-road-shot: a run on an empty save where, a moment into play, a balloon or a bonus-road
/// pickup is put in the hero's way and its trigger takes it; when the balloon is high in the air, or when the hero has
/// run a moment on the bonus road, the window saves its picture and closes.
/// </summary>
internal sealed class EpisodeShot(DesktopHost host, string picture, TypeItems kind) : PictureDriver(host, picture)
{
    const int pickupAtFrame = 30;
    // The balloon is near its height after this long; by then on the road the floating platforms are under the hero.
    const float balloonSeconds = 2.2f, roadSeconds = 2.5f;

    int playFrames;
    bool started, taken;
    float since;
    GameObject? holder;

    protected override void Step(World world, PageMainGame page, float frameSeconds)
    {
        if (!started)
        {
            if (Modules.statusGame != StatusGame.menu || !HeadlessReplay.MenuReady() || world.RunStartPending) return;
            started = true;
            page.GiveCommand(RunCommandKind.play, 0);
            return;
        }
        if (Modules.statusGame == StatusGame.play && !taken && ++playFrames == pickupAtFrame && Modules.mainCharacter is { } hero)
        {
            holder = new GameObject("EpisodePickup", world);
            var pickup = PickupFactory.Item(holder.Transform, kind, hero.Transform.Position + new Vector3(0, 1.5f, 0),
                CourseTheme.RailYardDay);
            pickup.GetComponent<ItemInformation>()!.CallStart();
            taken = true;
            return;
        }
        if (!taken) return;
        // On the course the bonus-road pickup goes with the scene the road replaces.
        if (kind == TypeItems.roadBonus && holder != null && Modules.statusGame == StatusGame.bonusEffect)
        {
            GameObject.Destroy(holder);
            holder = null;
        }
        bool counting = kind == TypeItems.balloon ? Modules.statusGame == StatusGame.flyScene
            : Modules.statusGame == StatusGame.play && Modules.useBonus;
        if (counting) since += frameSeconds;
        if (since >= (kind == TypeItems.balloon ? balloonSeconds : roadSeconds))
        {
            TakePicture();
        }
    }
}
