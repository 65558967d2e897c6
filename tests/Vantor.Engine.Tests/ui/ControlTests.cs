/*
 * Drives scroll views, layouts, toggles, sliders and text inputs through the same input queue and
 * checks where they end up. Tests push events and then call Step, which is when the controls
 * react, so an assertion placed before the Step would see the old state. Events pushed together
 * are handled in the order they were pushed. Expected numbers are logical pixels on a 1920 by 1080
 * screen, with x to the right and y upwards.
 */
using System.Numerics;

namespace Vantor.Engine.Tests.UserInterface;

public class ControlTests
{
    [Fact]
    public void A_drag_goes_to_the_scroll_view_cancels_the_click_and_glides_to_a_clamped_stop()
    {
        var ui = new UiScene();
        // The content is 1200 long in a view of 400, so it can scroll from 0 to 800. Those are the
        // two ends checked below.
        var scroll = Ui.ScrollView("List", ui.Root, new(400, 400), contentLength: 1200);
        var button = Ui.Button("Row", scroll.Content.GameObject, size: new(300, 100));
        button.GetComponent<RectTransform>()!.Place(new(0.5f, 1), new(300, 100), new(0, -100));
        var clicks = 0;
        button.Clicked += () => clicks++;
        var at = button.GetComponent<RectTransform>()!.ScreenCenter;

        ui.Push(InputKind.PointerDown, at);
        ui.Step();
        // Each move gets its own step, so the drag is spread over five frames and leaves a speed
        // to glide on. The content follows the pointer one to one: 5 moves of 20 put it at 100.
        for (var i = 1; i <= 5; i++) { ui.Push(InputKind.PointerMove, at + new Vector2(0, 20 * i)); ui.Step(); }
        Assert.Equal(100, scroll.Content.AnchoredPosition.Y, 1);
        ui.Push(InputKind.PointerUp, at + new Vector2(0, 100));
        // Enough frames for the glide to die out. The position must have gone clearly beyond the
        // 100 of the drag, which proves the glide, and the velocity must be exactly zero, not just
        // small.
        ui.Step(240);

        Assert.Equal(0, clicks);
        var y = scroll.Content.AnchoredPosition.Y;
        Assert.InRange(y, 150, 800);
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        // The wheel moves it and never past either end.
        for (var i = 0; i < 30; i++) ui.Push(InputKind.Wheel, at, wheel: -1);
        ui.Step();
        Assert.Equal(800, scroll.Content.AnchoredPosition.Y, 1);
        for (var i = 0; i < 30; i++) ui.Push(InputKind.Wheel, at, wheel: 1);
        ui.Step();
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_horizontal_list_starts_at_the_right_and_drags_towards_the_left_end()
    {
        var ui = new UiScene();
        // Content of 1800 in a view of 600 leaves 1200 to scroll. Position 0 is the right end and
        // 1 the left end.
        var list = Ui.ScrollView("Stages", ui.Root, new(600, 200), contentLength: 1800, horizontal: true);
        var view = list.Viewport.ScreenRect;
        Assert.Equal(view.XMax, list.Content.ScreenRect.XMax, 1);
        Assert.Equal(0f, list.NormalizedPosition.X);

        var at = view.Center;
        ui.Push(InputKind.PointerDown, at);
        ui.Step();
        // The pointer travels 40 times 40, or 1600, which is more than the 1200 available, so the
        // content has to be stopped at its end.
        for (var i = 1; i <= 40; i++) { ui.Push(InputKind.PointerMove, at + new Vector2(40 * i, 0)); ui.Step(); }
        ui.Push(InputKind.PointerUp, at + new Vector2(1600, 0));
        ui.Step(60);

        Assert.Equal(view.X, list.Content.ScreenRect.X, 1); // dragged to the right, the left end shows, no further
        Assert.Equal(1f, list.NormalizedPosition.X);
        // Half of the 1200 range is 600, so the content's right edge lies 600 beyond the view's
        // right edge.
        list.NormalizedPosition = new(0.5f, 0);
        Assert.Equal(view.XMax + 600, list.Content.ScreenRect.XMax, 1);
    }

    [Fact]
    public void Layouts_place_their_children_at_once_and_again_when_children_change()
    {
        var ui = new UiScene();
        var row = Ui.Object("Row", ui.Root).Place(new(0.5f, 0.5f), new(1000, 100));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 20;
        var a = Ui.Object("A", row.GameObject).Place(Vector2.Zero, new(100, 50));
        var b = Ui.Object("B", row.GameObject).Place(Vector2.Zero, new(200, 50));
        layout.Rebuild();

        // Right to left: A (first) on the right. The row of 320 is centred in 1000 from x=460, so it starts at 800.
        Assert.Equal(new Rect(800, 490, 200, 100), b.Rect);
        // The children were placed 50 high, yet come out 100 high: the layout stretches them to
        // the height of the row.
        Assert.Equal(new Rect(1020, 490, 100, 100), a.Rect);

        var c = Ui.Object("C", row.GameObject).Place(Vector2.Zero, new(100, 50));
        // No Rebuild is called from here on; the step has to notice the new child. The three now
        // take 100 + 20 + 200 + 20 + 100 = 440, so the row starts at 460 + 280 = 740 with C, the
        // last child, on the left.
        ui.Step();
        Assert.Equal(new Rect(740, 490, 100, 100), c.Rect);
        // An inactive child gives up its place and its spacing. C and B take 320 again, starting
        // at 800.
        a.GameObject.SetActive(false);
        ui.Step();
        Assert.Equal(new Rect(800, 490, 100, 100), c.Rect);
        Assert.Equal(new Rect(920, 490, 200, 100), b.Rect);

        var gridBox = Ui.Object("Grid", ui.Root).Place(new(0.5f, 0.5f), new(340, 1000));
        var grid = gridBox.AddComponent<GridLayout>();
        grid.CellSize = new(100, 100);
        grid.CellSpacing = new(20, 10);
        var cells = new List<RectTransform>();
        for (var i = 0; i < 5; i++) cells.Add(Ui.Object($"Cell{i}", gridBox.GameObject));
        grid.Rebuild();
        // Three columns of 100 with 20 between fill 340; rows from the top, each starting on the right.
        Assert.Equal(new Rect(1030, 940, 100, 100), cells[0].Rect);
        Assert.Equal(new Rect(790, 940, 100, 100), cells[2].Rect);
        Assert.Equal(new Rect(1030, 830, 100, 100), cells[3].Rect);
        // Five cells in three columns make two rows, 100 + 10 + 100 = 210 high, whatever the
        // height of the box.
        Assert.Equal(new Vector2(340, 210), grid.PreferredSize);
    }

    [Fact]
    public void Toggles_sliders_and_text_inputs_answer_the_pointer_and_keys()
    {
        var ui = new UiScene();
        var toggle = Ui.Image("Music", ui.Root).AddComponent<Toggle>();
        toggle.GetComponent<RectTransform>()!.Place(new(0, 0), new(100, 100), new(100, 100));
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;
        ui.ClickOn("Music");
        ui.ClickOn("Music");
        Assert.Equal([true, false], changes);

        var slider = Ui.Image("Volume", ui.Root).AddComponent<Slider>();
        // The pivot at zero makes (500, 500) the lower left corner, so the slider runs from 500 to
        // 900. A press at 600 is 100 of 400, or 0.25.
        slider.GetComponent<RectTransform>()!.Place(new(0, 0), new(400, 40), new(500, 500), Vector2.Zero);
        ui.Push(InputKind.PointerDown, new(600, 520));
        ui.Step();
        Assert.Equal(0.25f, slider.Value, 3);
        // Beyond the slider and the screen: the pressed slider keeps following the pointer, and
        // its value stops at 1.
        ui.Push(InputKind.PointerMove, new(2000, 520));
        ui.Push(InputKind.PointerUp, new(2000, 520));
        ui.Step();
        Assert.Equal(1f, slider.Value, 3);

        var field = Ui.Image("Code", ui.Root).AddComponent<TextInput>();
        field.GetComponent<RectTransform>()!.Place(new(0, 0), new(400, 80), new(1200, 200), Vector2.Zero);
        field.TextComponent = Ui.Text("Typed", field.GameObject, "");
        field.MaxLength = 6;
        string? submitted = null;
        field.Submitted += s => submitted = s;
        foreach (var ch in "AB") ui.World.Input.Push(new InputEvent(InputKind.Text, Character: ch));
        ui.Step();
        Assert.Equal("", field.Value); // not focused yet

        ui.ClickOn("Code");
        Assert.True(field.IsFocused);
        // Eight characters arrive, and the limit of 6 drops the last two. The zero-width
        // non-joiner counts as one of the six. Backspace then removes the sixth, leaving five, and
        // Enter submits that value because the keys are handled after the text.
        foreach (var ch in "کد\u200Cهدیه۱") ui.World.Input.Push(new InputEvent(InputKind.Text, Character: ch));
        ui.World.Input.Push(new InputEvent(InputKind.KeyDown, Key: Key.Backspace));
        ui.World.Input.Push(new InputEvent(InputKind.KeyDown, Key: Key.Enter));
        ui.Step();
        Assert.Equal("کد\u200Cهد", field.Value);
        Assert.Equal("کد\u200Cهد", submitted);
        Assert.Equal("کد\u200Cهد", field.TextComponent.Value);

        ui.Click(new(1800, 900)); // elsewhere: the field loses the keyboard
        Assert.False(field.IsFocused);
    }
}
