using System.Globalization;
using System.Numerics;
using System.Text;
using Vantor.Engine;
using Vantor.UI.WindowKit;

namespace Vantor.Match3.View.Player;

// What the player looks like: the level camera, and a panel at the top left with the level number and its buttons.
public sealed partial class LevelSelector
{
    const float PanelWidth = 560f;
    const float PanelHeight = 330f;
    const float ButtonWidth = 160f;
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
    Text? _status;
    Vector2 _panelHome;
    readonly StringBuilder _statusText = new();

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
        using var scope = Kit.For(World);
        var canvas = Ui.Canvas("LevelSelectorCanvas", sortingOrder: 50, parent: GameObject, world: World);
        var root = canvas.GameObject;

        var panel = Ui.Image("selection-panel", root, color: new Color(51, 34, 27, 220));
        _selectionPanel = panel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(PanelWidth, PanelHeight), new Vector2(24f, -24f), new Vector2(0f, 1f));
        _panelHome = _selectionPanel.AnchoredPosition;

        var field = Ui.Image("level-input", panel.GameObject, color: KitColors.Cream);
        field.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(200f, 96f), new Vector2(0f, -24f), new Vector2(0.5f, 1f));
        var typed = Ui.Text("text", field.GameObject, "1", 56f, KitColors.Ink);
        typed.Weight = FontWeight.Bold;
        typed.Direction = TextDirection.LeftToRight;
        typed.RectTransform.Stretch();
        _input = field.AddComponent<TextInput>();
        _input.TextComponent = typed;
        _input.MaxLength = 4;

        _leftButton = Kit.Button("previous", "-", Tone.Neutral, SmallButton);
        _leftButton.GameObject.SetParent(panel.GameObject);
        _leftButton.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(SmallButton, 110f), new Vector2(24f, -18f), new Vector2(0f, 1f));
        _rightButton = Kit.Button("next", "+", Tone.Neutral, SmallButton);
        _rightButton.GameObject.SetParent(panel.GameObject);
        _rightButton.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(SmallButton, 110f), new Vector2(-24f, -18f), new Vector2(1f, 1f));

        _selectButton = Kit.Button("select", "بازی", Tone.Confirm, ButtonWidth);
        _selectButton.GameObject.SetParent(panel.GameObject);
        _selectButton.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0f), new Vector2(ButtonWidth, 110f), new Vector2(24f, 84f), new Vector2(0f, 0f));
        _restartButton = Kit.Button("restart", "از نو", Tone.Cost, ButtonWidth);
        _restartButton.GameObject.SetParent(panel.GameObject);
        _restartButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, 110f), new Vector2(0f, 84f), new Vector2(0.5f, 0f));
        _toggleButton = Kit.Button("toggle", "پنهان", Tone.Neutral, SmallButton);
        _toggleButton.GameObject.SetParent(panel.GameObject);
        _toggleButton.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(SmallButton, 110f), new Vector2(-24f, 84f), new Vector2(1f, 0f));

        _status = Ui.Text("status", panel.GameObject, "", 30f, KitColors.Cream);
        _status.Direction = TextDirection.LeftToRight;
        _status.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(PanelWidth - 40f, 64f), new Vector2(0f, 12f), new Vector2(0.5f, 0f));

        var result = Ui.Image("result-panel", root, color: new Color(51, 34, 27, 230));
        _resultPanel = result.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(520f, 200f));
        _resultText = Ui.Text("result", result.GameObject, "", 80f, KitColors.Saffron);
        _resultText.Weight = FontWeight.Black;
        _resultText.Direction = TextDirection.LeftToRight;
        _resultText.RectTransform.Stretch();
    }

    void Connect()
    {
        _selectButton!.Clicked += OnSelect;
        _restartButton!.Clicked += OnSelect;
        _rightButton!.Clicked += OnNext;
        _leftButton!.Clicked += OnPrevious;
        _toggleButton!.Clicked += Toggle;
        _input!.ValueChanged += OnInputChanged;
    }

    void Disconnect()
    {
        if (_selectButton == null) return;
        _selectButton.Clicked -= OnSelect;
        _restartButton!.Clicked -= OnSelect;
        _rightButton!.Clicked -= OnNext;
        _leftButton!.Clicked -= OnPrevious;
        _toggleButton!.Clicked -= Toggle;
        _input!.ValueChanged -= OnInputChanged;
    }

    void OnSelect() => InitGame();

    void OnNext() => Step(1);

    void OnPrevious() => Step(-1);

    /// <summary>Moves and goals left, in place of the in-game panel.</summary>
    void ShowStatus()
    {
        if (_status == null) return;
        _statusText.Clear();
        _statusText.Append(CultureInfo.InvariantCulture, $"moves {QuestGiver.CurrentMoves}");
        foreach (var goal in QuestGiver.QuestData)
            _statusText.Append(CultureInfo.InvariantCulture, $"  {goal.QuestName} {Math.Max(0, goal.count)}");
        _status.Value = _statusText.ToString();
    }
}
