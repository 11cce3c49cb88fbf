using Brisko.Game.Composition;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// The tallest boxes stay whole on the screen in a wide window, where the canvas is less tall than they were laid
/// out for, and keep their size in a portrait one; their dimmed backdrop still covers the screen, and a touch on a
/// button lands on the button as drawn.
/// </summary>
public class DialogFitTests : MainScreenSceneFixture
{
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 1920, 1080 }, { 1080, 1920 }, { 420, 700 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheTallBoxesFitTheScreen(int width, int height)
    {
        (host.Input.ScreenWidth, host.Input.ScreenHeight) = (width, height);
        LoadScene();
        var boxes = new (string Name, Action Open)[]
        {
            ("MesSetting", () => page.ButtonSettingClick()),
            ("NetworkBox", () => page.ButtonNetworkClick()),
        };
        foreach (var (name, open) in boxes)
        {
            open();
            host.Seconds(1);
            var box = host.World.Objects.Single(o => o.Name == name && o.ActiveInHierarchy);
            var panel = UiPlacement.Of(box.Transform.Find("Panel")!).ScreenRect;
            Assert.True(panel.Min.X >= 0 && panel.Min.Y >= 0 && panel.Max.X <= width && panel.Max.Y <= height,
                $"{name} at {panel} on a {width} x {height} screen");
            // A portrait screen has room for the box as laid out: nothing shrinks there.
            if (height > width) Assert.Equal(1f, box.Transform.LocalScale.X);
            var backdrop = UiPlacement.Of(box.Transform.Find("PanelOutside")!).ScreenRect;
            Assert.True(backdrop.Min.X <= 0.5f && backdrop.Min.Y <= 0.5f && backdrop.Max.X >= width - 0.5f && backdrop.Max.Y >= height - 0.5f,
                $"{name}'s backdrop at {backdrop}");
            box.SetActive(false);
        }
    }

    [Fact]
    public void TheCloseButtonOfAShrunkBoxTakesItsTouch()
    {
        (host.Input.ScreenWidth, host.Input.ScreenHeight) = (1280, 720);
        LoadScene();
        page.ButtonSettingClick();
        host.Seconds(1);
        var box = host.World.Objects.Single(o => o.Name == "MesSetting" && o.ActiveInHierarchy);
        Assert.True(box.Transform.LocalScale.X < 1f, "the settings box was not shrunk on a wide screen");
        // In the corner that used to be off the top of the screen.
        var close = box.Transform.Find("Panel")!.Find("ButtonClose")!;
        host.Tap(UiPlacement.Of(close).ScreenRect.Center);
        host.Seconds(1);
        Assert.False(box.ActiveInHierarchy, "the settings box did not close");
    }
}
