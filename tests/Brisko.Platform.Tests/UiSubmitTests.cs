using System.Numerics;

namespace Brisko.Platform.Tests;

/// <summary>Enter and the pad's A press the default button of the dialog on top, once, and only when it is reachable.</summary>
public class UiSubmitTests
{
    readonly UiTestScene scene = new();

    Button DefaultButton(string name, Vector2 position = default, Transform? parent = null)
    {
        var button = scene.Button(name, new Vector2(300, 120), position, parent);
        button.IsDefault = true;
        return button;
    }

    /// <summary>A key pressed for one frame, with a reader after the interface that says whether it still saw it.</summary>
    bool PressAndSee(Key key)
    {
        bool seen = false;
        scene.Host.Input.ReportKey(key, true);
        scene.Host.Frame();
        scene.Ui.Input.Process();
        seen = scene.Host.Input.GetKeyDown(key);
        scene.Host.Input.ReportKey(key, false);
        scene.Host.Frame();
        return seen;
    }

    [Fact]
    public void A_submit_key_presses_the_topmost_reachable_default_button_once_and_is_taken_from_the_frame()
    {
        var page = DefaultButton("Play");
        int plays = 0, okays = 0;
        page.Clicked += () => plays++;
        scene.Host.Seconds(0.5f);

        Assert.False(PressAndSee(Key.Enter));
        Assert.Equal(1, plays);
        Assert.False(PressAndSee(Key.GamepadA));
        Assert.Equal(2, plays);
        // Held down, a key is still one press.
        scene.Host.HoldKey(Key.Enter, true);
        scene.Host.Seconds(0.5f);
        scene.Host.HoldKey(Key.Enter, false);
        Assert.Equal(3, plays);

        // A dialog over the page takes the key for its own default button; the page's is out of reach under it.
        var dialog = scene.Rect("Dialog", new Vector2(1080, 1920));
        dialog.AddComponent<UiImage>();
        var okay = DefaultButton("Okay", new Vector2(0, -300), dialog.Transform);
        okay.Clicked += () => okays++;
        scene.Host.Seconds(0.5f);
        PressAndSee(Key.Enter);
        Assert.Equal((3, 1), (plays, okays));

        // A dialog with no default button leaves the key to the game, and presses nothing under it.
        okay.IsDefault = false;
        Assert.True(PressAndSee(Key.Enter));
        Assert.Equal((3, 1), (plays, okays));

        // Other keys, and Space in particular, are the game's.
        okay.IsDefault = true;
        Assert.True(PressAndSee(Key.Space));
        Assert.Equal((3, 1), (plays, okays));
    }

    [Fact]
    public void A_default_button_answers_only_once_it_has_been_shown_for_a_moment_and_while_it_can_be_pressed()
    {
        var box = scene.Rect("Box", new Vector2(600, 600));
        box.AddComponent<UiImage>();
        var revive = DefaultButton("Revive", parent: box.Transform);
        int revives = 0;
        revive.Clicked += () => revives++;
        box.SetActive(false);
        scene.Host.Seconds(1f);

        // A key struck just as the box appears was meant for something else.
        box.SetActive(true);
        Assert.True(PressAndSee(Key.Enter));
        scene.Host.Seconds(scene.Ui.Input.SubmitDelay - 0.1f);
        Assert.True(PressAndSee(Key.Enter));
        Assert.Equal(0, revives);
        scene.Host.Seconds(0.1f);
        Assert.False(PressAndSee(Key.Enter));
        Assert.Equal(1, revives);

        // Shown again, it waits again; frozen game time does not hold the wait.
        box.SetActive(false);
        box.SetActive(true);
        scene.World.Time.TimeScale = 0f;
        scene.Host.Seconds(scene.Ui.Input.SubmitDelay + 0.05f);
        PressAndSee(Key.Enter);
        Assert.Equal(2, revives);

        revive.Interactable = false;
        Assert.True(PressAndSee(Key.Enter));
        box.SetActive(false);
        revive.Interactable = true;
        Assert.True(PressAndSee(Key.Enter));
        Assert.Equal(2, revives);
    }

    [Fact]
    public void A_focused_text_field_keeps_Enter_for_itself()
    {
        int plays = 0;
        DefaultButton("Play", new Vector2(0, -400)).Clicked += () => plays++;
        var field = scene.Rect("Name", new Vector2(600, 100), new Vector2(0, 300));
        field.AddComponent<UiImage>();
        var input = field.AddComponent<InputField>();
        scene.Host.Seconds(0.5f);
        scene.Host.Tap(scene.Screen(new Vector2(0, 300)));
        Assert.True(scene.Ui.Input.HasTextFocus);
        PressAndSee(Key.Enter);
        Assert.Equal(0, plays);
        Assert.False(scene.Ui.Input.HasTextFocus);
        PressAndSee(Key.Enter);
        Assert.Equal(1, plays);
    }
}
