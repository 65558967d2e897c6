/*
 * Shows a Terminal's state on screen without keeping console state of its own. Attach adds the
 * component to the terminal's object and Build creates the canvas, panel, text and a fixed pool of
 * suggestion buttons once, all hidden. From then on LateUpdate reads the terminal each frame,
 * toggles the canvas and refreshes what changed. Control flows back only through a button click,
 * which calls PickSuggestion with the row's index.
 */
using System.Numerics;
using Vantor.Engine;

namespace Vantor.Services.DevConsole;

/// <summary>
/// Draws the console over everything while it is shown: a panel over the top of the screen with the history,
/// the prompt and the input in the config's colours, and one button per suggestion below it, the selected one in
/// the selection colour. Pressing a suggestion puts it into the input and runs it.
/// </summary>
public sealed class TerminalGUI : Component
{
    const int SortingOrder = 32500;
    const float FontSize = 16f;
    const float LineHeight = 24f;
    const float Margin = 16f;
    const float PanelHeightFraction = 0.5f;
    const float SuggestionWidth = 360f;
    const int MaxSuggestions = 8;
    const int MaxHistoryLines = 20;

    Terminal? _terminal;
    Canvas? _canvas;
    Text? _text;
    readonly Button[] _buttons = new Button[MaxSuggestions];
    readonly Text[] _labels = new Text[MaxSuggestions];
    /// <summary>
    /// What was last drawn, so unchanged frames can skip work. Null and -1 match no real state,
    /// which forces the first visible frame to draw.
    /// </summary>
    string? _shownHistory;
    string? _shownInput;
    int _shownSuggestions = -1;
    int _shownSelection = -1;

    /// <summary>Builds the view of a console under the console's own object.</summary>
    public static TerminalGUI Attach(Terminal terminal)
    {
        var view = terminal.GameObject.AddComponent<TerminalGUI>();
        view.Build(terminal);
        return view;
    }

    void Build(Terminal terminal)
    {
        _terminal = terminal;
        var config = terminal.config ?? new TerminalConfig();
        _canvas = Ui.Canvas("console-canvas", SortingOrder, parent: GameObject);
        var root = _canvas.GameObject;

        var panel = Ui.Image("console-panel", root, null, config.BackgroundColor);
        var size = Canvas.ScreenSize;
        var panelHeight = size.Y * PanelHeightFraction;
        panel.RectTransform.Place(new(0.5f, 1f), new(size.X, panelHeight), pivot: new(0.5f, 1f));

        _text = Ui.Text("console-text", panel.GameObject, "", FontSize, config.CommandColor);
        _text.Direction = TextDirection.LeftToRight;
        _text.Align = TextAlign.Left;
        _text.VerticalAlign = TextVerticalAlign.Bottom;
        _text.RectTransform.Stretch(Margin, Margin, Margin, Margin);

        for (var i = 0; i < MaxSuggestions; i++)
        {
            // The click handler captures this copy; capturing i would make every button pass 8,
            // its value after the loop.
            var index = i;
            var button = Ui.Button("console-suggestion-" + i, root, null, null);
            // Rows stack downward from the panel's lower edge: with a screen height of 1080 the
            // panel is 540 high and row 2 sits at y = -540 - 48 = -588.
            button.GetComponent<RectTransform>()!.Place(new(0f, 1f), new(SuggestionWidth, LineHeight),
                new(Margin, -panelHeight - i * LineHeight), new(0f, 1f));
            if (button.GetComponent<Image>() is { } image) image.Color = config.BackgroundColor;
            button.Clicked += () => _terminal?.PickSuggestion(index);
            var label = Ui.Text("label", button.GameObject, "", FontSize, config.CommandColor);
            label.Direction = TextDirection.LeftToRight;
            label.Align = TextAlign.Left;
            label.RectTransform.Stretch(Margin / 2, 0, 0, 0);
            button.GameObject.SetActive(false);
            _buttons[i] = button;
            _labels[i] = label;
        }
        root.SetActive(false);
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (_terminal is null || _canvas is null || _text is null) return;
        var shown = _terminal.DisplayTerminal;
        // Only the canvas is switched off. This component sits on its parent object, so it keeps
        // updating and can show the canvas again.
        if (_canvas.GameObject.ActiveSelf != shown) _canvas.GameObject.SetActive(shown);
        if (!shown) return;
        // Comparing references avoids scanning a long history each frame; an equal string in a new
        // instance merely causes one extra redraw.
        if (!ReferenceEquals(_shownHistory, _terminal.History) || !ReferenceEquals(_shownInput, _terminal.InputText))
        {
            _shownHistory = _terminal.History;
            _shownInput = _terminal.InputText;
            _text.Value = LastLines(_shownHistory, MaxHistoryLines) + (_terminal.config?.console ?? ">") + " " + _shownInput;
        }
        var suggestions = _terminal.AutoCompList;
        // Only an empty list that was already empty is skipped. With suggestions present the rows
        // are refreshed every frame, because hover and press states change without the list or
        // selection changing.
        if (_shownSuggestions == suggestions.Count && _shownSelection == _terminal.AutoCompIndex && suggestions.Count == 0) return;
        _shownSuggestions = suggestions.Count;
        _shownSelection = _terminal.AutoCompIndex;
        var config = _terminal.config;
        var normal = config?.CommandColor ?? Color.White;
        var lit = config?.HoverColor ?? Color.White;
        for (var i = 0; i < MaxSuggestions; i++)
        {
            // Suggestions beyond the eighth get no button, and rows past the end of the list are
            // hidden.
            var has = i < suggestions.Count;
            if (_buttons[i].GameObject.ActiveSelf != has) _buttons[i].GameObject.SetActive(has);
            if (!has) continue;
            if (!ReferenceEquals(_labels[i].Value, suggestions[i])) _labels[i].Value = suggestions[i];
            // The selected suggestion, and one under the pointer or pressed, takes the selection colour.
            var state = _buttons[i].State;
            var highlighted = i == _terminal.AutoCompIndex || state is SelectionState.Hover or SelectionState.Pressed;
            _labels[i].Color = highlighted ? lit : normal;
        }
    }

    /// <summary>The tail of the history that fits the panel.</summary>
    static string LastLines(string history, int lines)
    {
        var count = 0;
        for (var i = history.Length - 1; i >= 0; i--)
        {
            if (history[i] != '\n') continue;
            // The cut comes at the newline before the wanted lines, so a trailing newline counts
            // as ending the last one. With lines = 2, "a\nb\nc\n" passes two newlines, stops at
            // the third from the end and returns "b\nc\n".
            if (++count > lines) return history[(i + 1)..];
        }
        return history;
    }
}
