/*
 * Follows pointer events from the input queue to the component that should receive them, and
 * checks what blocks or redirects them. Tests build a UiScene, push presses and releases or use
 * its click helpers, then compare clicks, recorded events or button states. Whichever element is
 * hit first takes the pointer, so canvas order, sibling order, masks and RaycastTarget decide the
 * outcome. Direct questions about a point go to the world's EventSystem.
 */
using System.Numerics;

namespace Vantor.Engine.Tests.UserInterface;

public class EventRoutingTests
{
    /// <summary>
    /// Sits on the same object as a button and notes the events in order of arrival, so a test can
    /// check the sequence as well as the click count.
    /// </summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Seen = [];
        public void OnPointerDown(PointerEvent e) => Seen.Add("down");
        public void OnPointerUp(PointerEvent e) => Seen.Add("up");
        public void OnPointerClick(PointerEvent e) => Seen.Add("click");
    }

    [Fact]
    public void A_release_elsewhere_reaches_the_pressed_button_but_does_not_click()
    {
        var ui = new UiScene();
        var button = ui.Button("Ok", new(500, 500), new(200, 100));
        var recorder = button.AddComponent<Recorder>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        ui.Push(InputKind.PointerDown, new(500, 500));
        // The press needs a step of its own here, or the Pressed state could not be seen before
        // the release.
        ui.Step();
        Assert.Equal(SelectionState.Pressed, button.State);
        ui.Push(InputKind.PointerMove, new(1500, 900));
        ui.Push(InputKind.PointerUp, new(1500, 900));
        ui.Step();

        // The release happens far from the button but is still sent to it, because it took the
        // press. Without that the button would stay pressed.
        Assert.Equal(["down", "up"], recorder.Seen);
        Assert.Equal(0, clicks);
        Assert.NotEqual(SelectionState.Pressed, button.State);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_both_arrive_and_click()
    {
        var ui = new UiScene();
        var button = ui.Button("Ok", new(500, 500), new(200, 100));
        var recorder = button.AddComponent<Recorder>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        ui.ClickOn("Ok");

        // The click comes after the release, so a click handler runs when the button has already
        // been let go.
        Assert.Equal(["down", "up", "click"], recorder.Seen);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Disabled_buttons_and_groups_that_are_not_interactable_do_not_click()
    {
        var ui = new UiScene();
        var panel = Ui.Object("Panel", ui.Root);
        var group = panel.AddComponent<CanvasGroup>();
        var button = ui.Button("Ok", new(500, 500), new(200, 100), panel.GameObject);
        var clicks = 0;
        button.Clicked += () => clicks++;

        button.Interactable = false;
        ui.ClickOn("Ok");
        button.Interactable = true;
        // The button's own flag is true again, yet the group above it blocks the second click and
        // makes its state Disabled. Only the third click, with both flags on, is counted.
        group.Interactable = false;
        ui.ClickOn("Ok");
        Assert.Equal(SelectionState.Disabled, button.State);
        group.Interactable = true;
        ui.ClickOn("Ok");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_transparent_catcher_takes_taps_from_the_ui_and_the_scene_beneath()
    {
        var ui = new UiScene();
        var button = ui.Button("Ok", new(500, 500), new(200, 100));
        var clicks = 0;
        button.Clicked += () => clicks++;
        var events = EventSystem.For(ui.World);
        Assert.False(events.IsOverUI(new(1500, 200)));

        // Added last and with no size given, the image covers the whole root and lies over the
        // button. Being fully transparent does not stop it from catching the pointer, and even the
        // empty point at (1500, 200) now counts as UI.
        var catcher = Ui.Image("Catcher", ui.Root, color: Color.Clear);
        ui.ClickOn("Ok");

        Assert.Equal(0, clicks);
        Assert.True(events.IsOverUI(new(1500, 200)));
        Assert.True(events.IsPointerOverUI());

        // The image stays in place but no longer takes part in hit tests, so the tap reaches the
        // button again.
        catcher.RaycastTarget = false;
        ui.ClickOn("Ok");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_inverse_mask_lets_taps_through_its_hole_only()
    {
        var ui = new UiScene();
        var target = ui.Button("Target", new(500, 500), new(200, 100));
        var other = ui.Button("Other", new(1400, 500), new(200, 100));
        var clicks = new List<string>();
        target.Clicked += () => clicks.Add("target");
        other.Clicked += () => clicks.Add("other");

        var tutorial = Ui.Object("Tutorial", ui.Root);
        var mask = tutorial.AddComponent<Mask>();
        mask.Inverse = true;
        // The hole is 20 wider and higher than the target button, leaving 10 around it on each
        // side. Inverse turns the mask round: the dim image is cut away inside the hole and
        // catches taps everywhere else, including those on the other button.
        mask.Hole = Ui.Object("Hole", tutorial.GameObject).Place(Vector2.Zero, new(220, 120), new(500, 500));
        Ui.Image("Dim", tutorial.GameObject, color: new Color(0, 0, 0, 160));

        ui.ClickOn("Target");
        ui.ClickOn("Other");

        Assert.Equal(["target"], clicks);
    }

    [Fact]
    public void A_mask_hides_the_parts_of_children_outside_it_from_the_pointer()
    {
        var ui = new UiScene();
        var viewport = Ui.Object("Viewport", ui.Root).Place(Vector2.Zero, new(400, 400), new(0, 0), Vector2.Zero);
        viewport.AddComponent<Mask>();
        var button = ui.Button("Half", new(400, 200), new(200, 100), viewport.GameObject);
        // The button spans 300 to 500 across while the viewport ends at 400, so only its left half
        // can be hit.
        button.GetComponent<RectTransform>()!.Place(Vector2.Zero, new(200, 100), new(300, 150), Vector2.Zero);
        var clicks = 0;
        button.Clicked += () => clicks++;

        ui.Click(new(350, 200)); // inside the viewport
        ui.Click(new(450, 200)); // on the button, outside the viewport

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Higher_canvases_and_later_siblings_are_hit_first()
    {
        var ui = new UiScene();
        var low = ui.Button("Low", new(500, 500), new(200, 100));
        var lowTop = ui.Button("LowTop", new(500, 500), new(200, 100));
        var high = Ui.Canvas("High", 5, world: ui.World);
        var front = Ui.Button("Front", high.GameObject, size: new(200, 100));
        // Counted from the screen's centre, this puts the button at 960 - 460 = 500 and 540 - 40 =
        // 500, right over the other two.
        front.GetComponent<RectTransform>()!.AnchoredPosition = new(-460, -40);

        var events = EventSystem.For(ui.World);
        Assert.Same(front.GetComponent<Image>(), events.Raycast(new(500, 500)));
        // Hiding the top button uncovers the next one: first LowTop, which was added after Low on
        // the same canvas, then Low itself.
        front.GameObject.SetActive(false);
        Assert.Same(lowTop.GetComponent<Image>(), events.Raycast(new(500, 500)));
        lowTop.GameObject.SetActive(false);
        Assert.Same(low.GetComponent<Image>(), events.Raycast(new(500, 500)));
    }

    [Fact]
    public void Buttons_show_hover_pressed_and_disabled_by_sprite_and_tint_over_their_own_colour()
    {
        var ui = new UiScene();
        Sprite Look(string name) => new(name, Textures.White, Textures.WhiteSource);
        var button = ui.Button("Buy", new(500, 500), new(200, 100));
        var image = button.GetComponent<Image>()!;
        image.Sprite = Look("normal");
        image.Color = Color.Hex("#F6B025");
        button.HoverSprite = Look("hover");
        button.PressedSprite = Look("pressed");
        button.DisabledSprite = Look("disabled");
        button.PressedColor = new Color(128, 128, 128);
        ui.Step();
        Assert.Equal(("normal", Color.Hex("#F6B025")), (image.Sprite!.Name, image.Color));

        ui.Push(InputKind.PointerMove, new(500, 500));
        ui.Step();
        Assert.Equal("hover", image.Sprite!.Name);
        ui.Push(InputKind.PointerDown, new(500, 500));
        ui.Step();
        Assert.Equal("pressed", image.Sprite!.Name);
        // The pressed tint multiplies the image's own colour instead of replacing it, giving about
        // half of each channel. The button has to remember the untinted colour, since the image
        // must return to it exactly after the release.
        Assert.Equal(Color.Hex("#F6B025") * new Color(128, 128, 128), image.Color);
        ui.Push(InputKind.PointerUp, new(500, 500));
        // Moving away in the same step as the release makes the button go back to normal and not
        // to hover.
        ui.Push(InputKind.PointerMove, new(1500, 900));
        ui.Step();
        Assert.Equal(("normal", Color.Hex("#F6B025")), (image.Sprite!.Name, image.Color));

        button.Interactable = false;
        // There is no step before this check: changing Interactable swaps the sprite at once.
        Assert.Equal("disabled", image.Sprite!.Name);
        image.Sprite = Look("sale"); // a new normal look set from outside is kept once enabled again
        button.Interactable = true;
        Assert.Equal("sale", image.Sprite!.Name);
    }

    [Fact]
    public void A_press_remembers_it_landed_on_the_ui_even_when_its_click_closes_the_window()
    {
        var ui = new UiScene();
        var window = Ui.Object("Window", ui.Root);
        var close = ui.Button("Close", new(500, 500), new(200, 100), window.GameObject);
        close.Clicked += () => window.GameObject.SetActive(false);
        var events = EventSystem.For(ui.World);

        ui.ClickOn("Close");

        // The window is gone by now, so asking about the point gives no. WasPressOverUI answers
        // for the moment of the press instead, which lets scene code ignore a tap that closed a
        // window.
        Assert.False(events.IsOverUI(new(500, 500)));
        Assert.True(events.WasPressOverUI());
        // A new press on empty space replaces the remembered answer.
        ui.Click(new(1500, 900));
        Assert.False(events.WasPressOverUI());
    }
}
