/*
 * Checks the slider, scroll list, input field and toggle, and the drawn part of images and
 * sprites. Widget tests send touches, keys and text through the scene's host and then read values,
 * events and placement; the image tests ask for rectangles directly. On the default 1080 by 1920
 * screen one canvas unit is one pixel, the centre is (540, 960) and y grows upwards, and the pixel
 * numbers in the tests follow from that. Both scroll tests switch inertia off, so that a list
 * stops where the finger leaves it.
 */
using System.Numerics;

namespace Brisko.Platform.Tests;

public class UiWidgetTests
{
    [Fact]
    public void A_slider_follows_the_finger_clamped_to_its_ends_and_reports_each_change()
    {
        var scene = new UiTestScene();
        var go = scene.Rect("Sensitivity", new Vector2(400, 40));   // screen x 340 .. 740
        var fill = scene.Rect("Fill", new Vector2(400, 40), parent: go.Transform).AddComponent<UiImage>();
        var slider = go.AddComponent<Slider>();
        slider.FillImage = fill;
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        var host = scene.Host;

        // The value is the finger's distance along the track: (440 - 340) / 400 is 0.25, and the
        // next move gives (582 - 340) / 400, or 0.605.
        host.TouchDown(new Vector2(440, 960));   // a touch on the track jumps there
        host.Frame();
        host.TouchDown(new Vector2(582, 965));   // moves follow at once, with no drag threshold
        host.Frame();
        Assert.Equal(SelectableState.Pressed, slider.State);
        host.TouchDown(new Vector2(900, 1200));  // past the end, off the slider: held at 1
        host.Frame();
        host.TouchUp(new Vector2(900, 1200));
        host.Frame();

        // The release adds no fourth entry, because the value is already 1. Rounding hides float
        // error in the divisions.
        Assert.Equal(new[] { 0.25f, 0.605f, 1f }, values.Select(v => MathF.Round(v, 3)));
        Assert.Equal(1f, fill.FillAmount);

        values.Clear();
        slider.SetValueWithoutNotify(0.6f);
        // Equal to the value just set silently, so nothing is reported. The -3 after it is held at
        // 0 and reported as 0, which leaves a single entry.
        slider.Value = 0.6f;
        slider.Value = -3f;
        Assert.Equal(new[] { 0f }, values);
    }

    [Fact]
    public void A_scroll_list_drags_within_its_content_and_stays_inside_when_rows_change()
    {
        var scene = new UiTestScene();
        var view = scene.Rect("List", new Vector2(600, 500));           // screen y 710 .. 1210
        view.AddComponent<RectMask>();
        view.AddComponent<UiImage>();
        var content = new GameObject("Content", view.Transform).AddComponent<UiRect>();
        // Anchored along the view's top edge with its pivot at the top, the content takes the
        // view's width and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<LayoutGroup>();
        // The content's height comes from its rows, 12 * 100 = 1200, and the cross size setting
        // below widens the 10 unit rows to the full 600.
        layout.FitContent = true;
        layout.ControlChildCrossSize = true;
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Inertia = false;
        var template = new GameObject("Item");
        template.AddComponent<UiRect>().SizeDelta = new Vector2(10, 100);
        // The template itself stays hidden, so a row made from it has to be switched on after it
        // is added.
        template.SetActive(false);
        for (int i = 0; i < 12; i++) scroll.AddRow(template)!.SetActive(true);
        // Brings the layout up to date before the sizes are read, as no frame has run since the
        // rows were added.
        scroll.Refresh();

        Assert.Equal(1200f, content.Size.Y);
        Assert.Equal(600f, content.Transform.GetChild(0).GameObject.GetComponent<UiRect>()!.Size.X);
        Assert.Equal(1210f, content.ScreenRect.YMax, 2);

        // Dragging down at the top does nothing; dragging up shows later rows, up to the last one.
        scene.Host.Swipe(new Vector2(540, 900), new Vector2(540, 700));
        Assert.Equal(1210f, content.ScreenRect.YMax, 2);
        scene.Host.Swipe(new Vector2(540, 800), new Vector2(540, 1100));
        // The list moves by the whole 300 of the swipe, with nothing lost to a drag threshold.
        Assert.Equal(1210f + 300f, content.ScreenRect.YMax, 2);
        scene.Host.Swipe(new Vector2(540, 750), new Vector2(540, 1200));
        // The list can travel 1200 - 500 = 700. After 300, a swipe of 450 would make 750, so it
        // stops with its bottom edge on the view's, at 710.
        Assert.Equal(710f, content.ScreenRect.Y, 2);
        // The normalized position is 1 at the top of the list and 0 at its end.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(1210f, content.ScreenRect.YMax, 2);
        // A positive wheel amount moves the content up, towards later rows, and takes effect
        // without a frame.
        scene.Ui.Input.ReportWheel(new Vector2(540, 960), new Vector2(0, 100));
        Assert.Equal(1310f, content.ScreenRect.YMax, 2);
        Assert.Equal(1f - 100f / 700f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0f;

        // Removing rows at the bottom pulls the list back so no gap opens under the last row.
        var rows = content.Transform;
        // ChildCount is read again on each pass, so this takes the last remaining row only if
        // RemoveRow detaches a row at once.
        for (int i = 0; i < 4; i++) scroll.RemoveRow(rows.GetChild(rows.ChildCount - 1).GameObject);
        Assert.Equal(800f, content.Size.Y);
        // With 800 of content the travel shrinks from 700 to 300, and the offset must shrink with
        // it for the bottom edge to stay at 710.
        Assert.Equal(710f, content.ScreenRect.Y, 2);
        // Fewer rows than fit: the list sits at its top.
        scroll.ClearRows();
        // A single row of 100 leaves nothing to scroll in a view of 500, so the offset left from
        // before must fall back to 0.
        scroll.AddRow(template)!.SetActive(true);
        scroll.Refresh();
        Assert.Equal(1210f, content.ScreenRect.YMax, 2);
    }

    [Fact]
    public void A_drag_over_a_row_button_scrolls_the_list_and_does_not_click()
    {
        var scene = new UiTestScene();
        var view = scene.Rect("List", new Vector2(600, 500));
        view.AddComponent<UiImage>();
        var content = scene.Rect("Content", new Vector2(600, 2000), parent: view.Transform, anchor: new Vector2(0.5f, 1));
        content.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content.GetComponent<UiRect>();
        scroll.Inertia = false;
        // Fills the content, so any touch on the list begins and ends on this button; only the
        // movement can tell a drag from a click.
        var button = scene.Button("Row", new Vector2(600, 2000), parent: content.Transform);
        int clicks = 0;
        button.Clicked += () => clicks++;

        scene.Host.Swipe(new Vector2(540, 800), new Vector2(540, 1000));
        Assert.Equal(0, clicks);
        // The content's top starts at 1210 and follows the finger by 200.
        Assert.Equal(1410f, content.GetComponent<UiRect>()!.ScreenRect.YMax, 2);
        scene.Host.Tap(new Vector2(540, 800));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_input_field_takes_typed_text_while_focused_up_to_its_limit()
    {
        var scene = new UiTestScene();
        var go = scene.Rect("Name", new Vector2(400, 60));
        go.AddComponent<UiImage>();
        var field = go.AddComponent<InputField>();
        field.TextLabel = scene.Rect("Text", new Vector2(400, 60), parent: go.Transform).AddComponent<Label>();
        field.Placeholder = scene.Rect("Hint", new Vector2(400, 60), parent: go.Transform).AddComponent<Label>();
        field.PlaceholderText = "Your name";
        field.PlaceholderColor = Color.Grey;
        field.MaxLength = 6;
        string? ended = null;
        field.EndEdit += t => ended = t;
        var host = scene.Host;

        // Text that arrives without focus is discarded, not kept for later: the field holds only
        // newly typed text after it gains focus.
        host.Input.ReportText("ignored");   // nothing is focused yet
        host.Frame();
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder.Enabled);

        host.Tap(scene.Screen(Vector2.Zero));
        Assert.True(field.IsFocused);
        Assert.True(scene.Ui.Input.HasTextFocus);
        host.Input.ReportText("<b>Zo\u00eb\t");
        host.Frame();
        Assert.Equal("<b>Zo\u00eb", field.Text);          // the tab is dropped, the limit keeps six characters
        Assert.Equal("<b>Zo\u00eb", field.TextLabel.VisibleText); // markup is off for what players type
        Assert.False(field.Placeholder.Enabled);

        host.PressKey(Key.Backspace);
        // The backspace left five characters, so there is room for one. The emoji takes two UTF-16
        // units but one place, so the limit cannot be checked against string.Length.
        host.Input.ReportText("\U0001F600x");
        host.Frame();
        Assert.Equal("<b>Zo\U0001F600", field.Text);       // an emoji is one character; the x is past the limit
        // Has to remove both halves of the surrogate pair; taking one would leave a broken
        // character behind.
        host.PressKey(Key.Backspace);
        Assert.Equal("<b>Zo", field.Text);

        // A touch elsewhere ends the edit.
        host.Tap(scene.Screen(new Vector2(0, 500)));
        Assert.False(field.IsFocused);
        // EndEdit passes on the text as it stands when focus is lost.
        Assert.Equal("<b>Zo", ended);
        host.Input.ReportText("more");
        host.Frame();
        Assert.Equal("<b>Zo", field.Text);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_check_mark_only_when_on()
    {
        var scene = new UiTestScene();
        var go = scene.Rect("Music", new Vector2(100, 100));
        go.AddComponent<UiImage>();
        var check = scene.Rect("Check", new Vector2(50, 50), parent: go.Transform).AddComponent<UiImage>();
        var toggle = go.AddComponent<Toggle>();
        toggle.Checkmark = check;
        var seen = new List<bool>();
        toggle.ValueChanged += seen.Add;
        // The mark is compared only after a frame, which gives the toggle time to bring it in line
        // with its off state.
        scene.Host.Frame();
        Assert.False(check.Enabled);
        scene.Host.Tap(scene.Screen(Vector2.Zero));
        scene.Host.Tap(scene.Screen(Vector2.Zero));
        Assert.Equal(new[] { true, false }, seen);
        Assert.False(check.Enabled);
    }

    /// <summary>
    /// The whole bar covers x 340 to 740 and y 860 to 1060. Origin 0 fills from the left or the
    /// bottom and origin 1 from the other end, so a quarter is 100 wide and starts at 340 or 640.
    /// An amount of 2 is held at 1 and shows the full image.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 340, 860, 100, 200)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 640, 860, 100, 200)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 340, 860, 400, 100)]
    [InlineData(FillMethod.Vertical, 1, 2f, 340, 860, 400, 200)]
    public void Fill_amount_shows_part_of_the_image_from_its_origin(FillMethod method, int origin, float amount,
        float x, float y, float w, float h)
    {
        var scene = new UiTestScene();
        var image = scene.Rect("Bar", new Vector2(400, 200)).AddComponent<UiImage>();
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        UiPlacementTests.AssertRect(new Rect(x, y, w, h), image.GetFilledPart(image.GetDrawRect()).screen);
    }

    [Fact]
    public void Radial_fill_and_preserved_aspect()
    {
        var scene = new UiTestScene();
        var image = scene.Rect("Cooldown", new Vector2(200, 200)).AddComponent<UiImage>();
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;          // from the top
        image.FillAmount = 0.25f;      // clockwise: the upper-right quarter
        var c = scene.Screen(Vector2.Zero);
        Assert.True(image.FilledContains(c + new Vector2(50, 50)));
        // This quarter would be filled if the sweep ran the other way, and the one below it if the
        // sweep went past a quarter turn.
        Assert.False(image.FilledContains(c + new Vector2(-50, 50)));
        Assert.False(image.FilledContains(c + new Vector2(50, -50)));

        var tex = Texture2D.Solid("avatar", Color.White, 8);
        // The sprite is twice as wide as it is high, so in the 200 square it draws 200 by 100,
        // centred, with its lower edge at 960 - 50 = 910.
        image.Sprite = Sprite.Create(tex, new Rect(0, 0, 8, 4), Vector2.Zero);
        image.PreserveAspect = true;
        UiPlacementTests.AssertRect(new Rect(440, 910, 200, 100), image.GetDrawRect());
    }

    [Fact]
    public void A_sprite_area_is_clamped_to_its_picture_and_mapped_to_rows_from_the_top()
    {
        var tex = new Texture2D("p", 100, 60, new byte[100 * 60 * 4]);
        // The area asked for is larger than the picture, so it is cut down to 100 by 60 instead of
        // reaching past the pixels.
        var sprite = Sprite.Create(tex, new Rect(0, 0, 128, 128), Vector2.Zero);
        Assert.Equal(new Rect(0, 0, 100, 60), sprite.Rect);
        var corner = Sprite.Create(tex, new Rect(10, 0, 20, 20), Vector2.Zero);
        // Sprite areas count y from the bottom and source rows count from the top, so the area
        // starts at row 60 - 0 - 20 = 40.
        Assert.Equal(new Rect(10, 40, 20, 20), corner.SourceRectTopDown);
    }
}
