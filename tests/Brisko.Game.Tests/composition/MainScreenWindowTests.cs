using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The menu and the boxes over the run stay whole on screen in a portrait, a wide and a narrow window.</summary>
public class MainScreenWindowTests : MainScreenSceneFixture
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(900, 500)]
    [InlineData(1920, 1080)]
    [InlineData(380, 900)]
    public void The_menu_and_the_boxes_fit_the_window(int width, int height)
    {
        (host.Input.ScreenWidth, host.Input.ScreenHeight) = (width, height);
        LoadScene();
        var faults = new List<string>();
        Check(page.containUIMenu!, width, height, faults);
        foreach (var box in new[] { page.mesPauseGame, page.mesSaveMeBox, page.mesNotEnoughKey, page.bonusFirstBox })
        {
            box!.SetActive(true);
            // Past the opening animation, at the box's full size.
            host.Seconds(1f);
            Check(box, width, height, faults);
            box.SetActive(false);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(900, 500)]
    [InlineData(1280, 720)]
    [InlineData(1000, 420)]
    public void The_menu_leaves_the_hero_in_view(int width, int height)
    {
        (host.Input.ScreenWidth, host.Input.ScreenHeight) = (width, height);
        LoadScene();
        // The menu's camera move has settled.
        host.Seconds(2f);
        var camera = page.GetComponent<Camera>()!;
        var hero = new RunCameraView(camera, width / (float)height).Bounds(Modules.mainCharacter!);
        float heroFeet = (hero.Y + 1f) / 2f * height;
        float heroHead = (hero.YMax + 1f) / 2f * height;
        var tap = Modules.GetChildGameObject(page.containUIMenu!, "TapPanel")!.GetComponent<UiRect>()!.ScreenRect;
        var title = Modules.GetChildGameObject(page.containUIMenu!, "TitleText")!.GetComponent<UiRect>()!.ScreenRect;
        // The tap-to-play button may reach the hero's shoes, no higher; the title stays above the hero's head.
        Assert.True(tap.YMax <= heroFeet + 0.1f * (heroHead - heroFeet), $"the button's top {tap.YMax:0} covers the hero ({heroFeet:0} to {heroHead:0})");
        Assert.True(title.Y + 0.3f * title.Height >= heroHead, $"the title ({title.Y:0}) covers the hero's head ({heroHead:0})");
    }

    static void Check(GameObject part, int width, int height, List<string> faults)
    {
        var images = new List<UiImage>();
        part.GetComponentsInChildren(images);
        var labels = new List<Label>();
        part.GetComponentsInChildren(labels);
        var shown = images.Where(i => i.Enabled && i.Color.A > 0).Select(i => i.GameObject)
            .Concat(labels.Where(l => l.Text.Length > 0).Select(l => l.GameObject))
            .Where(o => o.GetComponent<UiRect>() != null)
            .Distinct();
        foreach (var o in shown)
        {
            var r = o.GetComponent<UiRect>()!.ScreenRect;
            // Whole-screen layers (the play area, a box's dimming) are as big as the screen, not bigger.
            if (r.X < -0.5f || r.Y < -0.5f || r.XMax > width + 0.5f || r.YMax > height + 0.5f)
                faults.Add($"{part.Name}/{o.Name} {r} leaves the {width}x{height} window");
        }
    }
}
