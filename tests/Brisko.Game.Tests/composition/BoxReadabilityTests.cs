using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// What a player reads over the course: the boxes read row by row hide the course and the guide behind them, and a
/// share-video button with nothing to share still reads over the light walls beside the hero.
/// </summary>
public class BoxReadabilityTests : MainScreenSceneFixture
{
    [Fact]
    public void Every_box_on_the_game_screen_hides_what_is_behind_it()
    {
        LoadScene();
        var boxes = host.World.Objects.Where(o => o.GetComponent<DialogFitsScreen>() != null).ToList();
        // The boxes players met reading through: the pause box over the guide, the rate, share and finder boxes over the hero.
        Assert.Superset(new HashSet<string> { "MesPauseGame", "MesRate", "MesShareFB", "MesInviteFB", "FindOpponentsBox", "MesSetting" },
            boxes.Select(b => b.Name).ToHashSet());
        foreach (var box in boxes)
            Assert.True(box.Transform.Find("Panel")!.GameObject.GetComponent<UiImage>()!.Color.A == 1f, box.Name + " lets the scene through");
    }

    [Fact]
    public void A_share_video_button_with_nothing_to_share_reads_over_a_light_wall()
    {
        host.World.Recorder = new HeadlessScreenRecorder { CanRecord = true };
        LoadScene();
        host.Frame();
        var button = page.butShareVideo!;
        Assert.True(button.ActiveInHierarchy, "no share-video button on the menu");
        Assert.False(button.GetComponent<Button>()!.Interactable, "a first start has something to share");

        var wall = new Color(0.92f, 0.9f, 0.86f);
        // As drawn: the button's own tint for its state included.
        var background = Over(button.GetComponent<UiImage>()!.DrawColor, wall);
        var text = Over(button.GetComponentInChildren<Label>()!.DrawColor, background);
        // The contrast asked of body text on screens.
        Assert.True(Contrast(text, background) >= 4.5f, $"contrast {Contrast(text, background):0.00}");
    }

    static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A));

    static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }
}
