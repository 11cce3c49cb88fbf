/*
 * Checks which interface element a touch reaches and what that element does with it. Each test
 * builds its own UiTestScene and places elements in canvas units from the screen centre, which
 * scene.Screen turns into pixels for the host. Tap and Swipe play a whole gesture; tests that look
 * at the states in between report TouchDown and TouchUp themselves and call Frame after them,
 * since the interface reacts when a frame runs. A further TouchDown for a finger that is already
 * down moves it. HitTest answers at once, without a frame.
 */
using System.Numerics;

namespace Brisko.Platform.Tests;

public class UiTouchTests
{
    [Fact]
    public void A_touch_goes_to_the_topmost_element_and_panels_stop_it()
    {
        var scene = new UiTestScene();
        var under = scene.Button("Under", new Vector2(200, 200));
        // Under spans x -100 to 100 and Over spans 0 to 100, so x 60 lies on both and x -60 on
        // Under alone.
        var over = scene.Button("Over", new Vector2(100, 100), new Vector2(50, 0));
        int underClicks = 0, overClicks = 0;
        under.Clicked += () => underClicks++;
        over.Clicked += () => overClicks++;

        scene.Host.Tap(scene.Screen(new Vector2(60, 0)));   // on both: the later sibling is on top
        scene.Host.Tap(scene.Screen(new Vector2(-60, 0)));  // only on the one below
        Assert.Equal((1, 1), (underClicks, overClicks));

        // A dialog background drawn over both takes every touch on it.
        var dialog = scene.Rect("Dialog", new Vector2(1080, 1920));
        // The dialog is the last sibling and covers the whole canvas, so it lies above both
        // buttons wherever they are tapped.
        dialog.AddComponent<UiImage>();
        scene.Host.Tap(scene.Screen(new Vector2(60, 0)));
        Assert.Equal((1, 1), (underClicks, overClicks));

        // A canvas group that lets touches through makes the dialog transparent to them.
        dialog.AddComponent<CanvasGroup>().BlocksTouches = false;
        scene.Host.Tap(scene.Screen(new Vector2(60, 0)));
        // The touch passes the dialog but is still taken by Over, so only the second count rises.
        Assert.Equal((1, 2), (underClicks, overClicks));
    }

    [Fact]
    public void Canvas_sort_order_decides_before_hierarchy_order()
    {
        var scene = new UiTestScene();
        var front = new GameObject("Front").AddComponent<Canvas>();
        // This canvas is created first but has the higher order, so going by creation order alone
        // would pick the wrong button. Both buttons sit at the screen centre.
        front.SortOrder = 5;
        var low = scene.Button("Low", new Vector2(100, 100), parent: front.Transform);
        var high = new GameObject("LaterButBehind").AddComponent<Canvas>();
        high.SortOrder = 1;
        var behind = scene.Button("Behind", new Vector2(100, 100), parent: high.Transform);
        Assert.Same(low.GameObject, scene.Ui.HitTest(scene.Screen(Vector2.Zero)));
        // The new order must count in the very next hit test, with no frame run in between.
        high.SortOrder = 9;
        Assert.Same(behind.GameObject, scene.Ui.HitTest(scene.Screen(Vector2.Zero)));
    }

    [Fact]
    public void Labels_let_touches_through_to_the_button_below_and_inactive_objects_take_none()
    {
        var scene = new UiTestScene();
        var button = scene.Button("Button", new Vector2(200, 80));
        var caption = scene.Rect("Caption", new Vector2(400, 80));
        // The caption lies over the button and is wider: it reaches x 200 while the button ends at
        // 100.
        caption.AddComponent<Label>().Text = "PLAY";
        var hidden = scene.Rect("Hidden", new Vector2(400, 400));
        hidden.AddComponent<UiImage>();
        hidden.SetActive(false);
        Assert.Same(button.GameObject, scene.Ui.HitTest(scene.Screen(Vector2.Zero)));
        // At x 150 only the caption and the inactive image lie under the point, and neither may
        // take the touch, so nothing is hit.
        Assert.Null(scene.Ui.HitTest(scene.Screen(new Vector2(150, 0))));
    }

    [Fact]
    public void A_non_interactable_button_takes_the_touch_but_does_not_click()
    {
        var scene = new UiTestScene();
        var behind = scene.Button("Behind", new Vector2(300, 300));
        var button = scene.Button("Button", new Vector2(100, 100));
        int clicks = 0, behindClicks = 0;
        button.Clicked += () => clicks++;
        behind.Clicked += () => behindClicks++;

        button.Interactable = false;
        scene.Host.Tap(scene.Screen(Vector2.Zero));
        // Behind lies under the same point, and its count of 0 shows that the disabled button
        // still stops the touch instead of passing it down.
        Assert.Equal((0, 0), (clicks, behindClicks));
        Assert.Equal(SelectableState.Disabled, button.State);
        Assert.Equal(button.DisabledColor, button.GetComponent<UiImage>()!.Tint);

        button.Interactable = true;
        // The group is created after Behind, so the button stays on top once it moves into it.
        var group = new GameObject("Group", scene.Canvas.Transform).AddComponent<CanvasGroup>();
        button.Transform.SetParent(group.Transform, keepWorld: false);
        // The button's own Interactable is true again here, so the missing click comes from the
        // group alone. Both must allow the press.
        group.Interactable = false;
        scene.Host.Tap(scene.Screen(Vector2.Zero));
        Assert.Equal(0, clicks);
        group.Interactable = true;
        scene.Host.Tap(scene.Screen(Vector2.Zero));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        var scene = new UiTestScene();
        // A spans x -250 to -150 and B spans 150 to 250, leaving a gap around 0 that belongs to
        // neither.
        var a = scene.Button("A", new Vector2(100, 100), new Vector2(-200, 0));
        var b = scene.Button("B", new Vector2(100, 100), new Vector2(200, 0));
        int aClicks = 0, bClicks = 0;
        a.Clicked += () => aClicks++;
        b.Clicked += () => bClicks++;
        var host = scene.Host;

        // Pressed on A, released on B: neither.
        host.TouchDown(scene.Screen(new Vector2(-200, 0)));
        host.Frame();
        Assert.Equal(SelectableState.Pressed, a.State);
        Assert.Equal(a.PressedColor, a.GetComponent<UiImage>()!.Tint);
        // Moves the finger that is already down. A leaves its pressed state as soon as the finger
        // is off it, before any release.
        host.TouchDown(scene.Screen(new Vector2(200, 0)));
        host.Frame();
        Assert.Equal(SelectableState.Normal, a.State);
        host.TouchUp(scene.Screen(new Vector2(200, 0)));
        host.Frame();
        Assert.Equal((0, 0), (aClicks, bClicks));

        // Pressed on A, slid off and back on, released on A: one click, on release only.
        host.TouchDown(scene.Screen(new Vector2(-200, 0)));
        host.Frame();
        host.TouchDown(scene.Screen(new Vector2(0, 0)));
        host.Frame();
        // Still inside A though not where the press began: the release has to be on the same
        // button, not at the same point.
        host.TouchDown(scene.Screen(new Vector2(-190, 10)));
        host.Frame();
        Assert.Equal(0, aClicks);
        host.TouchUp(scene.Screen(new Vector2(-190, 10)));
        host.Frame();
        Assert.Equal((1, 0), (aClicks, bClicks));
        // The tint follows the state, so it must be back to normal after the release frame.
        Assert.Equal(a.NormalColor, a.GetComponent<UiImage>()!.Tint);
    }

    [Fact]
    public void The_game_can_tell_a_touch_that_began_on_interface_from_one_on_the_play_field()
    {
        var scene = new UiTestScene();
        scene.Button("Pause", new Vector2(100, 100), new Vector2(400, 800));
        var host = scene.Host;
        var input = scene.Ui.Input;

        // Both fingers go down before a single frame, so the answer has to be kept per finger id
        // and not once for the whole screen.
        host.TouchDown(scene.Screen(new Vector2(400, 800)), fingerId: 0);
        host.TouchDown(scene.Screen(Vector2.Zero), fingerId: 1);
        host.Frame();
        Assert.True(input.TouchBeganOverUi(0));
        Assert.False(input.TouchBeganOverUi(1));
        // A swipe that began on the button stays an interface touch when it leaves the button.
        host.TouchDown(scene.Screen(new Vector2(0, 300)), fingerId: 0);
        host.Frame();
        Assert.True(input.TouchBeganOverUi(0));
        host.TouchUp(scene.Screen(new Vector2(0, 300)), fingerId: 0);
        host.Frame();
        Assert.True(input.TouchBeganOverUi(0));   // still known in the frame it ends
        host.Frame();
        // One frame after the end the touch is forgotten, so game code has to ask no later than
        // the frame in which it ends.
        Assert.False(input.TouchBeganOverUi(0));
    }

    [Fact]
    public void A_touch_area_reports_down_held_and_up_of_touches_that_begin_on_it()
    {
        var scene = new UiTestScene();
        var areaObject = scene.Rect("PlayArea", new Vector2(1080, 1920));
        var area = areaObject.AddComponent<TouchArea>();
        // Created after the area, so it lies on top of it and takes the touches that begin there.
        scene.Button("Pause", new Vector2(100, 100), new Vector2(400, 800));
        var calls = new List<string>();
        area.Down += p => calls.Add("down");
        area.Held += p => calls.Add("held");
        area.Up += p => calls.Add("up");

        scene.Host.Swipe(scene.Screen(Vector2.Zero), scene.Screen(new Vector2(300, 0)), moveFrames: 2);
        // Held comes once for each of the two move frames and not in the frame of the press or the
        // release.
        Assert.Equal(new[] { "down", "held", "held", "up" }, calls);

        calls.Clear();
        // Starts on Pause and slides onto the area. The area gets no calls, not even held or up,
        // because the touch did not begin on it.
        scene.Host.Swipe(scene.Screen(new Vector2(400, 800)), scene.Screen(new Vector2(0, 800)), moveFrames: 2);
        Assert.Empty(calls);
    }

    [Fact]
    public void Buttons_work_while_game_time_is_frozen()
    {
        var scene = new UiTestScene();
        var resume = scene.Button("Resume", new Vector2(300, 100));
        resume.Clicked += () => scene.World.Time.TimeScale = 1;
        // Were taps to need scaled time, a pause menu could never undo its own pause: the click
        // that restores the time scale would not arrive.
        scene.World.Time.TimeScale = 0;
        scene.Host.Tap(scene.Screen(Vector2.Zero));
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void Listeners_bound_by_name_follow_a_copied_template()
    {
        var scene = new UiTestScene();
        var row = scene.Rect("Row", new Vector2(300, 100));
        var counter = row.AddComponent<ClickCounter>();
        var button = scene.Button("Buy", new Vector2(100, 100), parent: row.Transform);
        // Bound to a component and a method name rather than a delegate, so copying the row can
        // point the listener at the copy's own counter. Using nameof keeps the name right when the
        // method is renamed.
        button.AddListener(counter, nameof(ClickCounter.Count));

        var copy = GameObject.Instantiate(row, scene.Canvas.Transform);
        // Moves the copy 500 units up, clear of the original, so the tap reaches only the copied
        // button.
        copy.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 500);
        scene.Host.Tap(scene.Screen(new Vector2(0, 500)));
        Assert.Equal(0, counter.Clicks);
        // The copy's counter rises and the original's stays at 0; a listener still tied to the
        // source row would give the reverse.
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
    }

    sealed class ClickCounter : Component
    {
        public int Clicks;
        public void Count() => Clicks++;
    }
}
