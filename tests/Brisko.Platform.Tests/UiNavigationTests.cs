using System.Numerics;

namespace Brisko.Platform.Tests;

/// <summary>
/// The keyboard and gamepad focus: shown by the first navigation key, moved by the direction keys and Tab to reachable
/// widgets only, pressed with Enter, framed on screen, and out of the way when nothing can take it.
/// </summary>
public class UiNavigationTests
{
    readonly UiTestScene scene = new();

    UiNavigation Navigation => scene.Ui.Input.Navigation;

    /// <summary>A key pressed for one frame; true when a reader after the interface still saw it.</summary>
    bool PressAndSee(Key key)
    {
        scene.Host.Input.ReportKey(key, true);
        scene.Host.Frame();
        scene.Ui.Input.Process();
        bool seen = scene.Host.Input.GetKeyDown(key);
        scene.Host.Input.ReportKey(key, false);
        scene.Host.Frame();
        return seen;
    }

    /// <summary>A grid of buttons two across and two down (canvas units from the screen centre), with a count of presses.</summary>
    (Button[] buttons, int[] presses) Grid(Transform? parent = null)
    {
        var positions = new[] { new Vector2(-250, 300), new Vector2(250, 300), new Vector2(-250, -300), new Vector2(250, -300) };
        var buttons = new Button[4];
        var presses = new int[4];
        for (int i = 0; i < 4; i++)
        {
            int index = i;
            buttons[i] = scene.Button("Button" + i, new Vector2(300, 150), positions[i], parent);
            buttons[i].Clicked += () => presses[index]++;
        }
        return (buttons, presses);
    }

    [Fact]
    public void The_first_key_shows_the_focus_then_arrows_and_Tab_move_it_and_Enter_presses_what_it_is_on()
    {
        var (buttons, presses) = Grid();
        scene.Host.Frame();
        Assert.False(Navigation.IsShowing);

        // The first key only shows the focus, on the first widget in reading order; the key is taken either way.
        Assert.False(PressAndSee(Key.Down));
        Assert.True(Navigation.IsShowing);
        Assert.Same(buttons[0], Navigation.Focused);

        var moves = new (Key key, int expected)[]
        {
            (Key.Right, 1), (Key.Right, 1), (Key.Down, 3), (Key.GamepadLeft, 2), (Key.Up, 0), (Key.Left, 0),
            (Key.Tab, 1), (Key.Tab, 2), (Key.Tab, 3), (Key.Tab, 0),
        };
        foreach (var (key, expected) in moves)
        {
            Assert.False(PressAndSee(key));
            Assert.Same(buttons[expected], Navigation.Focused);
        }
        scene.Host.Input.ReportKey(Key.Shift, true);
        PressAndSee(Key.Tab);
        scene.Host.Input.ReportKey(Key.Shift, false);
        Assert.Same(buttons[3], Navigation.Focused);

        Assert.False(PressAndSee(Key.Enter));
        Assert.False(PressAndSee(Key.GamepadA));
        Assert.Equal([0, 0, 0, 2], presses);

        // The frame stands round the focused button, a little outside it.
        var frame = Navigation.Frame!;
        Assert.True(frame.GameObject.ActiveInHierarchy);
        Assert.Same(buttons[3], frame.Target);
        var framed = frame.GetComponent<UiRect>()!.ScreenRect;
        var button = buttons[3].GetComponent<UiRect>()!.ScreenRect;
        Assert.True(framed.X < button.X && framed.XMax > button.XMax && framed.Y < button.Y && framed.YMax > button.YMax);
        Assert.True(frame.GetComponent<UiImage>()!.OutlineWidth > 0);

        // The mouse hides it, and then Enter is back to the default button's routing (none here).
        scene.Host.Tap(new Vector2(20, 20));
        Assert.False(Navigation.IsShowing);
        Assert.False(frame.GameObject.ActiveInHierarchy);
        Assert.True(PressAndSee(Key.Enter));
        Assert.Equal(2, presses[3]);
    }

    [Fact]
    public void A_box_over_the_page_takes_the_focus_to_its_default_button_and_gives_it_back_when_it_closes()
    {
        var (buttons, presses) = Grid();
        scene.Host.Frame();
        PressAndSee(Key.Right);
        PressAndSee(Key.Right);
        Assert.Same(buttons[1], Navigation.Focused);

        var box = scene.Rect("Box", new Vector2(1080, 1920));
        box.AddComponent<UiImage>();
        var cancel = scene.Button("Cancel", new Vector2(300, 120), new Vector2(-200, 0), box.Transform);
        var okay = scene.Button("Okay", new Vector2(300, 120), new Vector2(200, 0), box.Transform);
        okay.IsDefault = true;
        int okays = 0;
        okay.Clicked += () => okays++;
        scene.Host.Frame();

        // The page's buttons are under the box: the focus cannot stay there or go back.
        PressAndSee(Key.Up);
        Assert.Same(okay, Navigation.Focused);
        PressAndSee(Key.Left);
        Assert.Same(cancel, Navigation.Focused);
        PressAndSee(Key.Up);
        Assert.Same(cancel, Navigation.Focused);
        PressAndSee(Key.Right);
        PressAndSee(Key.Enter);
        Assert.Equal(1, okays);
        Assert.Equal([0, 0, 0, 0], presses);

        // Back on the page the focus is where it was before the box, without a key.
        box.SetActive(false);
        scene.Host.Frame();
        Assert.Same(buttons[1], Navigation.Focused);
        PressAndSee(Key.Down);
        Assert.Same(buttons[3], Navigation.Focused);
    }

    [Fact]
    public void With_nothing_navigable_on_screen_every_key_is_left_to_the_game()
    {
        var (buttons, _) = Grid();
        foreach (var b in buttons) b.Navigable = false;
        scene.Host.Frame();
        foreach (var key in new[] { Key.Up, Key.Left, Key.Tab, Key.GamepadDown, Key.Enter })
            Assert.True(PressAndSee(key));
        Assert.False(Navigation.IsShowing);

        // A focus shown on a page that then goes is hidden: the run that follows gets its arrows.
        buttons[0].Navigable = true;
        PressAndSee(Key.Up);
        Assert.True(Navigation.IsShowing);
        buttons[0].GameObject.SetActive(false);
        Assert.True(PressAndSee(Key.Up));
        Assert.False(Navigation.IsShowing);
        Assert.True(PressAndSee(Key.Down));
    }

    [Fact]
    public void A_focused_slider_takes_the_keys_along_it_in_steps_and_lets_the_others_move_the_focus()
    {
        var above = scene.Button("Above", new Vector2(300, 120), new Vector2(0, 300));
        var track = scene.Rect("Slider", new Vector2(600, 80));
        track.AddComponent<UiImage>();
        var slider = track.AddComponent<Slider>();
        slider.SetValueWithoutNotify(0.6f);
        scene.Host.Frame();
        Navigation.Focus(slider);

        PressAndSee(Key.Right);
        Assert.Equal(0.65f, slider.Value, 4);
        PressAndSee(Key.GamepadLeft);
        PressAndSee(Key.Left);
        Assert.Equal(0.55f, slider.Value, 4);
        for (int i = 0; i < 15; i++) PressAndSee(Key.Left);
        Assert.Equal(0f, slider.Value);
        Assert.Same(slider, Navigation.Focused);
        PressAndSee(Key.Up);
        Assert.Same(above, Navigation.Focused);
    }

    [Fact]
    public void Moving_down_a_list_scrolls_the_focused_row_into_view()
    {
        var (view, scroll, rows) = ScrolledList();

        PressAndSee(Key.Down);
        Assert.Same(rows[0], Navigation.Focused);
        for (int i = 1; i < 11; i++)
        {
            PressAndSee(Key.Down);
            Assert.Same(rows[i], Navigation.Focused);
            AssertInView(view, rows[i]);
        }
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        PressAndSee(Key.Tab);
        Assert.Same(rows[0], Navigation.Focused);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_focus_put_on_a_row_out_of_view_is_scrolled_to_when_it_shows()
    {
        // A page starts the focus on a row that rows added above it have pushed out of sight.
        var (view, scroll, rows) = ScrolledList();
        Navigation.Focus(rows[8], show: false);
        PressAndSee(Key.Down);
        Assert.Same(rows[8], Navigation.Focused);
        AssertInView(view, rows[8]);

        scroll.VerticalNormalizedPosition = 1f;
        Navigation.Focus(rows[10]);
        scene.Host.Frame();
        AssertInView(view, rows[10]);
    }

    static void AssertInView(GameObject view, Button row)
    {
        var rect = row.GetComponent<UiRect>()!.ScreenRect;
        var shown = view.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(rect.Y >= shown.Y - 0.5f && rect.YMax <= shown.YMax + 0.5f, $"{row.GameObject.Name} is out of view");
    }

    /// <summary>Eleven rows of 100 in a list 500 high, scrolled to its top.</summary>
    (GameObject view, ScrollView scroll, List<Button> rows) ScrolledList()
    {
        var view = scene.Rect("List", new Vector2(600, 500));
        view.AddComponent<RectMask>();
        view.AddComponent<UiImage>();
        var content = new GameObject("Content", view.Transform).AddComponent<UiRect>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<LayoutGroup>();
        layout.FitContent = true;
        layout.ControlChildCrossSize = true;
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Inertia = false;
        var rows = new List<Button>();
        for (int i = 0; i < 11; i++)
        {
            var row = new GameObject("Row" + i, content.Transform);
            row.AddComponent<UiRect>().SizeDelta = new Vector2(10, 100);
            row.AddComponent<UiImage>();
            rows.Add(row.AddComponent<Button>());
        }
        scroll.Refresh();
        scene.Host.Frame();
        return (view, scroll, rows);
    }

    [Fact]
    public void A_key_prompt_gets_the_next_key_pressed_and_nothing_else_does()
    {
        var (buttons, presses) = Grid();
        scene.Host.Frame();
        var got = new List<Key>();

        // The key that asked for the prompt is down in the same frame: it is not the answer.
        scene.Host.Input.ReportKey(Key.Enter, true);
        scene.Host.Frame();
        Navigation.CaptureNextKey(got.Add);
        scene.Ui.Input.Process();
        scene.Host.Input.ReportKey(Key.Enter, false);
        scene.Host.Frame();
        Assert.Empty(got);
        Assert.True(Navigation.IsCapturing);

        Assert.False(PressAndSee(Key.Left));
        Assert.Equal([Key.Left], got);
        Assert.False(Navigation.IsCapturing);
        // Once answered, keys navigate again.
        Assert.False(PressAndSee(Key.Left));
        Assert.True(Navigation.IsShowing);
        Assert.Equal([0, 0, 0, 0], presses);
        Assert.NotNull(buttons[0]);
    }

    [Fact]
    public void A_list_with_nothing_to_press_takes_the_focus_and_scrolls_with_the_arrows_until_its_end()
    {
        var above = scene.Button("Tab", new Vector2(300, 100), new Vector2(0, 500));
        var below = scene.Button("Play", new Vector2(300, 100), new Vector2(0, -500));
        var view = scene.Rect("Ranking", new Vector2(600, 500));
        view.AddComponent<RectMask>();
        view.AddComponent<UiImage>().Color = Color.Clear;
        var content = new GameObject("Content", view.Transform).AddComponent<UiRect>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1500);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Inertia = false;
        var focus = view.AddComponent<ScrollFocus>();
        scene.Host.Frame();

        Navigation.Focus(above);
        PressAndSee(Key.Down);
        Assert.Same(focus, Navigation.Focused);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        int presses = 0;
        while (scroll.VerticalNormalizedPosition > 0.001f && presses++ < 20) PressAndSee(Key.Down);
        Assert.Equal(10, presses);
        Assert.Same(focus, Navigation.Focused);
        // At the end the next key moves the focus on.
        PressAndSee(Key.Down);
        Assert.Same(below, Navigation.Focused);

        // A list that fits shows everything already: the keys go straight past it.
        content.SizeDelta = new Vector2(0, 300);
        scroll.Refresh();
        PressAndSee(Key.Up);
        Assert.Same(focus, Navigation.Focused);
        PressAndSee(Key.Up);
        Assert.Same(above, Navigation.Focused);
    }
}
