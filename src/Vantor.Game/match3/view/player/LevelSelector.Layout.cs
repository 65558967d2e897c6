/*
 * Builds the level player's camera and controls and ties the controls to the game logic in the
 * other half of the class. Awake calls BuildCamera, then BuildPanel, writes the starting number
 * and only then calls Connect; OnDestroy calls Disconnect. The fields filled in here are shared
 * with that half, which reads the input, slides the panel and shows the result.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Match3;
using Vantor.UI.WindowKit;

namespace Vantor.Match3.View.Player;

// What the player looks like: the level camera, the in-game panel, and over its top a panel with the level number
// and its buttons.
public sealed partial class LevelSelector
{
    /// <summary>
    /// The bottom row must fit this width: select covers 24 to 184, restart 200 to 360 and toggle
    /// 426 to 536.
    /// </summary>
    const float PanelWidth = 560f;
    // The slide goes 2 x (height - 2 x row) up. At this height it takes the top row (the number and its arrows)
    // wholly off the screen, leaves the bottom row wholly on it, just under the edge, and the panel's lower edge
    // ends 124 px down, above the top of the tallest board.
    const float PanelHeight = 340f;
    /// <summary>
    /// After the 240 px slide the panel's lower edge is 124 px down and the 110 px buttons end 122
    /// px above it, so 2 px remain between them and the screen's top. An inset above 14 would cut
    /// them off.
    /// </summary>
    const float BottomRowInset = 12f;
    // Right of the in-game panel and its ribbon, which reach 490 px from the left, so the level's name shows.
    const float PanelLeft = 520f;
    const float ButtonWidth = 160f;
    /// <summary>
    /// Width only; Toggle works out its slide from the toggle button's height, which is set in
    /// BuildPanel.
    /// </summary>
    const float SmallButton = 110f;
    const float CameraDistance = 10f;

    Button? _selectButton;
    Button? _rightButton;
    Button? _leftButton;
    Button? _toggleButton;
    Button? _restartButton;
    TextInput? _input;
    RectTransform? _selectionPanel;
    RectTransform? _resultPanel;
    Text? _resultText;
    Match3GameUi? _ui;
    /// <summary>
    /// The panel's resting position, which Toggle slides away from and returns to.
    /// </summary>
    Vector2 _panelHome;

    /// <summary>
    /// Uses a camera that already carries the tag, leaving its settings alone, and otherwise makes
    /// one under the player's own object. Either way GridClickDetector receives it, and DragOf
    /// later converts board cells to screen points through its current camera.
    /// </summary>
    void BuildCamera()
    {
        var found = World.FindWithTag(GridClickDetector.CameraTag)?.GetComponent<Camera>();
        if (found != null)
        {
            GridClickDetector.SetCamera(found);
            return;
        }
        var o = new GameObject("Match3Camera", GameObject) { Tag = GridClickDetector.CameraTag };
        o.Transform.Position = new Vector3(0f, 0f, CameraDistance);
        var camera = o.AddComponent<Camera>();
        camera.Background = KitColors.Ink;
        o.AddComponent<CameraShake>();
        GridClickDetector.SetCamera(camera);
    }

    void BuildPanel()
    {
        // Kit.Button is given neither world nor parent, so this scope supplies the world, and each
        // button is moved under the panel before it is placed.
        using var scope = Kit.For(World);
        var canvas = Ui.Canvas("LevelSelectorCanvas", sortingOrder: 50, parent: GameObject, world: World);
        var root = canvas.GameObject;
        // The level's own in-game panel lies beneath the player's controls.
        _ui = Match3GameUi.Create(root).GetComponent<Match3GameUi>()!;
        _ui.Init();

        var panel = Ui.Image("selection-panel", root, color: KitColors.Ink);
        _selectionPanel = panel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(PanelWidth, PanelHeight), new Vector2(PanelLeft, -24f), new Vector2(0f, 1f));
        // Read after Place, so it includes the offset from the corner. Sliding back aims at this
        // stored value, so repeated slides cannot drift.
        _panelHome = _selectionPanel.AnchoredPosition;

        var field = Ui.Image("level-input", panel.GameObject, color: KitColors.Cream);
        field.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(200f, 96f), new Vector2(0f, -24f), new Vector2(0.5f, 1f));
        var typed = Ui.Text("text", field.GameObject, "1", 56f, KitColors.Ink);
        typed.Weight = FontWeight.Bold;
        typed.Direction = TextDirection.LeftToRight;
        typed.RectTransform.Stretch();
        // Awake reads the normal text colour through TextComponent, so it must be set here.
        _input = field.AddComponent<TextInput>();
        _input.TextComponent = typed;
        // Limits the length only; OnInputChanged is what strips characters other than digits.
        _input.MaxLength = 4;

        _leftButton = Kit.Button("previous", "-", Tone.Neutral, SmallButton);
        _leftButton.GameObject.SetParent(panel.GameObject);
        _leftButton.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(SmallButton, 110f), new Vector2(24f, -18f), new Vector2(0f, 1f));
        _rightButton = Kit.Button("next", "+", Tone.Neutral, SmallButton);
        _rightButton.GameObject.SetParent(panel.GameObject);
        _rightButton.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(SmallButton, 110f), new Vector2(-24f, -18f), new Vector2(1f, 1f));

        _selectButton = Kit.Button("select", "بازی", Tone.Confirm, ButtonWidth);
        _selectButton.GameObject.SetParent(panel.GameObject);
        _selectButton.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0f), new Vector2(ButtonWidth, 110f), new Vector2(24f, BottomRowInset), new Vector2(0f, 0f));
        _restartButton = Kit.Button("restart", "از نو", Tone.Cost, ButtonWidth);
        _restartButton.GameObject.SetParent(panel.GameObject);
        _restartButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, 110f), new Vector2(0f, BottomRowInset), new Vector2(0.5f, 0f));
        _toggleButton = Kit.Button("toggle", "پنهان", Tone.Neutral, SmallButton);
        _toggleButton.GameObject.SetParent(panel.GameObject);
        _toggleButton.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(SmallButton, 110f), new Vector2(-24f, BottomRowInset), new Vector2(1f, 0f));

        // Built visible; Awake hides it once everything is connected, and OnFinished shows it
        // again.
        var result = Ui.Image("result-panel", root, color: new Color(51, 34, 27, 230));
        _resultPanel = result.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(520f, 200f));
        _resultText = Ui.Text("result", result.GameObject, "", 80f, KitColors.Saffron);
        _resultText.Weight = FontWeight.Black;
        _resultText.Direction = TextDirection.LeftToRight;
        _resultText.RectTransform.Stretch();
    }

    /// <summary>
    /// Needs BuildPanel to have run. Awake writes the first "1" before this call, so that write
    /// does not reach OnInputChanged.
    /// </summary>
    void Connect()
    {
        _selectButton!.Clicked += OnSelect;
        _restartButton!.Clicked += OnSelect;
        _rightButton!.Clicked += OnNext;
        _leftButton!.Clicked += OnPrevious;
        _toggleButton!.Clicked += Toggle;
        _input!.ValueChanged += OnInputChanged;
    }

    /// <summary>
    /// Mirrors Connect line for line; a handler added there needs its removal here.
    /// </summary>
    void Disconnect()
    {
        // The player can be destroyed before its panel was built. BuildPanel fills all these
        // fields in one run, so one check stands for them.
        if (_selectButton == null) return;
        _selectButton.Clicked -= OnSelect;
        _restartButton!.Clicked -= OnSelect;
        _rightButton!.Clicked -= OnNext;
        _leftButton!.Clicked -= OnPrevious;
        _toggleButton!.Clicked -= Toggle;
        _input!.ValueChanged -= OnInputChanged;
    }

    /// <summary>
    /// Serves both select and restart. InitGame reads the typed number first, so restart after
    /// typing another level's number starts that level; with the input empty it replays the chosen
    /// one.
    /// </summary>
    void OnSelect() => InitGame();

    void OnNext() => Step(1);

    /// <summary>
    /// Step stops at 0, so pressing this at 0 leaves 0. Only the number changes; the running game
    /// goes on until select or restart.
    /// </summary>
    void OnPrevious() => Step(-1);

}
