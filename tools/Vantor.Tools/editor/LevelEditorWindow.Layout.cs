/*
 * Builds the window's canvas in one pass from Awake and later rebuilds the parts whose number
 * changes: the tile buttons, the goal rows and the lock rows. BuildLayout needs Document and
 * _palette to be set, and it fills the nullable fields that SelectLayer, ShowPage and Say then use
 * without a check, so it has to run before them. Controls hold no state of the level: a click
 * calls a handler of the window or changes the record and marks the document edited, and the value
 * texts are kept in fields and lists to be written later. Nearly everything is placed through Put,
 * which counts y downwards from the parent's top, while BoardRegion counts y upwards from the
 * bottom of the screen.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Headless;
using Vantor.UI.WindowKit;

namespace Vantor.Tools.Editor;

// What the editor looks like: the palette at the left, the board in the middle with the last message over it,
// the record's fields at the right (two pages), and the commands along the bottom.
public sealed partial class LevelEditorWindow
{
    public const float PaletteWidth = 540f;
    public const float FieldsWidth = 600f;
    public const float CommandBarHeight = 112f;
    const float Margin = 16f;
    const float RowHeight = 52f;
    const float SmallText = 28f;
    /// <summary>
    /// ShowFitting steps the message from SmallText down to this size, 28, 26, 24, 22, before it
    /// starts to leave out reasons.
    /// </summary>
    const float StatusMinText = 22f;
    /// <summary>
    /// Width kept free at the right end of the trial bar, where the level's pause button is.
    /// </summary>
    const float PauseClearance = 280f;
    const float TileButton = 68f;
    const float TileStep = 72f;
    /// <summary>
    /// Seven buttons fill the tile grid exactly: 6 * 72 + 68 = 500, which is PaletteWidth less 20
    /// px at each side. Change the columns, TileStep, TileButton and PaletteWidth together.
    /// </summary>
    const int TileColumns = 7;
    const float LayerButtonWidth = 164f;
    const float LayerButtonHeight = 66f;
    const float StatusHeight = 150f;
    const float SwitchRow = 48f;
    /// <summary>
    /// Two rows and a gap of 4 px, 108 px in all; BuildGoalRows puts the count one RowHeight under
    /// the name.
    /// </summary>
    const float GoalHeight = 2 * RowHeight + 4;
    /// <summary>The goals a level may have: as many as the level's goal panel shows.</summary>
    public const int MaxGoals = 4;
    const float ToggleScale = 0.55f;
    // The kit's label insets on a button of its own height: more below, for the lip.
    const float LabelBottom = 30f;
    const float LabelTop = 10f;
    const float LabelShare = 0.5f;
    const float ColourStep = 72f;
    static readonly Color PanelShade = new(51, 34, 27, 235);
    static readonly Color SelectedMark = Color.Hex("#F6B025");
    static readonly Color Faded = new(255, 255, 255, 70);

    /// <summary>Where the board is drawn on the logical screen: between the two panels, under the message.</summary>
    public static readonly Rect BoardRegion = new(
        PaletteWidth + 2 * Margin, CommandBarHeight + Margin,
        LogicalScreen.Width - PaletteWidth - FieldsWidth - 4 * Margin, LogicalScreen.Height - CommandBarHeight - StatusHeight - 3 * Margin);

    GameObject? _canvas;
    RectTransform? _tileGrid;
    Image? _layerMark;
    Image? _tileMark;
    Image? _pageMark;
    Text? _tileName;
    Text? _status;
    Text? _title;
    Button? _eraseButton;
    Image? _eraseMark;
    GameObject? _recordPage;
    GameObject? _goalsPage;
    RectTransform? _goalRows;
    RectTransform? _lockRows;
    Text? _kindsText;
    Text? _tutorialText;
    /// <summary>
    /// Keyed by the palette layer's name; SelectLayer looks the button up here to put the mark
    /// behind it.
    /// </summary>
    readonly Dictionary<string, Button> _layerButtons = [];
    /// <summary>
    /// The value texts of the number rows with the record field each one shows. The rows are built
    /// empty, so the text has to be found again by its field.
    /// </summary>
    readonly List<(string Field, Text Value)> _numbers = [];
    readonly List<(BlockColor Colour, Image Picture)> _colours = [];
    readonly List<(string Switch, KitToggle Toggle)> _switches = [];

    void BuildLayout()
    {
        // The kit is scoped to this window's world while the parts are made. Methods that build
        // again after a click open the same scope themselves, because this one has ended by then.
        using var scope = Kit.For(World);
        var canvas = Ui.Canvas("LevelEditorCanvas", sortingOrder: 40, parent: GameObject, world: World);
        _canvas = canvas.GameObject;
        BuildPalette(_canvas);
        BuildFields(_canvas);
        BuildCommands(_canvas);

        var statusPanel = Panel("status-panel", _canvas, PaletteWidth + 2 * Margin, Margin, BoardRegion.Width, StatusHeight, PanelShade);
        _title = Ui.Text("title", statusPanel.GameObject, "", 36f, KitColors.Saffron);
        LeftText(_title, FontWeight.Bold);
        // The title covers 10 to 56 px from the panel's top and the message starts at 58, with 86
        // px of height, so it ends 6 px above the panel's lower edge. ShowFitting shrinks the text
        // until it fits that box.
        _title.RectTransform.Place(new(0, 1), new(BoardRegion.Width - 32, 46), new(16, -10), new(0, 1));
        _status = Ui.Text("status", statusPanel.GameObject, "", SmallText, KitColors.Cream);
        LeftText(_status, FontWeight.Regular);
        // Has to follow LeftText, which turns wrapping off.
        _status.Wrap = true;
        _status.VerticalAlign = TextVerticalAlign.Top;
        _status.RectTransform.Place(new(0, 1), new(BoardRegion.Width - 32, StatusHeight - 64), new(16, -58), new(0, 1));
    }

    void BuildPalette(GameObject canvas)
    {
        var panel = Panel("palette", canvas, Margin, Margin, PaletteWidth, LogicalScreen.Height - CommandBarHeight - 2 * Margin, PanelShade);
        Caption("layers-caption", panel.GameObject, "Layer", 20, 12);
        _layerMark = Ui.Image("layer-mark", panel.GameObject, color: SelectedMark);
        // The marks take no pointer hits, so a click near a button's edge is not caught by the
        // frame behind it.
        _layerMark.RaycastTarget = false;
        for (int i = 0; i < _palette.Count; i++)
        {
            // A local of the loop body, so each click handler keeps its own layer; a handler that
            // used i would see its value after the loop.
            var layer = _palette[i];
            var button = Button("layer-" + layer.Name, layer.Caption, Tone.Neutral, LayerButtonWidth);
            // Three buttons to a row. The fifth layer, i = 4, is in column 1 of row 1: x = 20 +
            // 176 = 196, y = 60 + 76 = 136.
            Put(button, panel.GameObject, 20 + i % 3 * (LayerButtonWidth + 12), 60 + i / 3 * (LayerButtonHeight + 10), LayerButtonWidth, LayerButtonHeight);
            button.Clicked += () => SelectLayer(layer.Name);
            _layerButtons[layer.Name] = button;
        }
        // Adding 2 before the division rounds the rows up: seven layers give 9 / 3 = 3 rows, so
        // the tiles' caption is at 60 + 3 * 76 + 10 = 298. Everything below in the palette is
        // placed from this value and moves down with each new row of layers.
        var tilesTop = 60 + (_palette.Count + 2) / 3 * (LayerButtonHeight + 10) + 10;
        Caption("tiles-caption", panel.GameObject, "Tile", 20, tilesTop);
        _tileMark = Ui.Image("tile-mark", panel.GameObject, color: SelectedMark);
        _tileMark.RaycastTarget = false;
        _tileGrid = Ui.Object("tiles", panel.GameObject);
        // Room for four rows, 28 tiles. The tools below start from the same 4 * TileStep, so both
        // have to change if a layer needs more rows.
        Put(_tileGrid, panel.GameObject, 20, tilesTop + 46, PaletteWidth - 40, 4 * TileStep);

        var toolsTop = tilesTop + 46 + 4 * TileStep + 14;
        _eraseMark = Ui.Image("erase-mark", panel.GameObject, color: SelectedMark);
        _eraseMark.RaycastTarget = false;
        _eraseButton = Button("erase", "Erase", Tone.Close, 170);
        Put(_eraseButton, panel.GameObject, 20, toolsTop, 170, LayerButtonHeight);
        _eraseButton.Clicked += ToggleErase;
        // The mark reaches 6 px beyond the button on each side: 170 + 12 wide, starting at 20 - 6.
        Put(_eraseMark.RectTransform, panel.GameObject, 14, toolsTop - 6, 182, LayerButtonHeight + 12);
        _eraseMark.GameObject.SetActive(false);
        // First among its siblings, so that it is drawn behind the button. This comes after Put,
        // which sets the parent.
        _eraseMark.GameObject.SetSiblingIndex(0);
        var undo = Button("undo", "Undo", Tone.Neutral, 170);
        Put(undo, panel.GameObject, 206, toolsTop, 170, LayerButtonHeight);
        undo.Clicked += Undo;
        var hint = Ui.Text("hint", panel.GameObject, "Shift+drag erases, Ctrl+Z undoes", SmallText, KitColors.Cream with { A = 190 });
        LeftText(hint, FontWeight.Regular);
        Put(hint.RectTransform, panel.GameObject, 20, toolsTop + LayerButtonHeight + 10, PaletteWidth - 40, 44);
        // The chosen tile's name, and the goal it counts for, beside the caption of the tiles.
        _tileName = Ui.Text("tile-name", panel.GameObject, "", SmallText, KitColors.Cream);
        LeftText(_tileName, FontWeight.Regular);
        Put(_tileName.RectTransform, panel.GameObject, 100, tilesTop, PaletteWidth - 120, 44);
    }

    /// <summary>The tiles of the chosen layer as picture buttons.</summary>
    void BuildTileButtons(PaletteLayer layer)
    {
        using var scope = Kit.For(World);
        // Walks a copy, so that destroying a button cannot disturb the list being read. The tile
        // mark survives the clearing because PlaceTileMark parents it to the panel and not to the
        // grid.
        foreach (var child in _tileGrid!.GameObject.Children.ToArray()) GameObject.Destroy(child);
        for (int i = 0; i < layer.Tiles.Count; i++)
        {
            var tile = layer.Tiles[i];
            var button = Ui.Button("tile-" + tile.Name, _tileGrid.GameObject, KitSprites.Inset);
            button.GetComponent<Image>()!.Type = ImageType.Sliced;
            // Fills row by row: tile 9 goes to column 2 of row 1, at x = 144, y = 72.
            // PlaceTileMark works out the same position from the tile's index in the layer, so the
            // two formulas must stay alike.
            Put(button, _tileGrid.GameObject, i % TileColumns * TileStep, i / TileColumns * TileStep, TileButton, TileButton);
            var picture = Ui.Image("picture", button.GameObject, EditorPictures.Picture(tile), EditorPictures.Tint(tile));
            picture.PreserveAspect = true;
            // Lets the click through to the button under the picture, which otherwise would be
            // covered by it almost to the edge.
            picture.RaycastTarget = false;
            picture.RectTransform.Stretch(6, 6, 6, 6);
            button.Clicked += () => SelectTile(tile);
        }
    }

    void BuildFields(GameObject canvas)
    {
        // Both pages are built here and share the panel; ShowPage turns one on and the other off.
        // The tabs end at 78 px and the content of either page starts at 96.
        var left = LogicalScreen.Width - FieldsWidth - Margin;
        var panel = Panel("fields", canvas, left, Margin, FieldsWidth, LogicalScreen.Height - CommandBarHeight - 2 * Margin, PanelShade);
        var recordTab = Button("page-record", "Record", Tone.Neutral, 270);
        Put(recordTab, panel.GameObject, 20, 12, 270, LayerButtonHeight);
        recordTab.Clicked += () => ShowPage(record: true);
        // Has no place of its own yet; ShowPage moves it behind the tab of the page being shown.
        _pageMark = Ui.Image("page-mark", panel.GameObject, color: SelectedMark);
        _pageMark.RaycastTarget = false;
        var goalsTab = Button("page-goals", "Goals, locks", Tone.Neutral, 270);
        Put(goalsTab, panel.GameObject, 310, 12, 270, LayerButtonHeight);
        goalsTab.Clicked += () => ShowPage(record: false);

        _recordPage = Ui.Object("record-page", panel.GameObject).GameObject;
        var page = _recordPage;
        // Runs down the page as parts are added, so a new part must add its own height or the next
        // one lands on it. With five number fields the colours' caption is at 96 + 5 * 52 = 356
        // and the colours themselves at 400.
        float y = 96;
        foreach (var (field, caption, step) in NumberFields)
        {
            NumberRow(page, field, caption, step, y);
            y += RowHeight;
        }
        Caption("colours-caption", page, "What falls (+ block: the chosen one)", 20, y);
        y += 44;
        for (int i = 0; i < BlockCatalogue.Colours.Length; i++)
        {
            var colour = BlockCatalogue.Colours[i];
            var button = Ui.Button("colour-" + LevelTileSet.Lower(colour), page, KitSprites.Inset);
            button.GetComponent<Image>()!.Type = ImageType.Sliced;
            Put(button, page, 20 + i * ColourStep, y, ColourStep - 4, ColourStep - 4);
            var picture = Ui.Image("picture", button.GameObject, Vantor.Match3.View.BoardSprites.Board(BlockCatalogue.Simple(colour).ToString()));
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.RectTransform.Stretch(8, 8, 8, 8);
            button.Clicked += () => ToggleColour(colour);
            // The picture is kept with its colour so that its look can be changed later without
            // building the button again.
            _colours.Add((colour, picture));
        }
        // The chosen-block switch follows the colours, wholly inside the panel.
        var chosenLeft = 24 + BlockCatalogue.Colours.Length * ColourStep;
        // The width is what remains up to 16 px from the panel's edge, so it shrinks by 72 px for
        // each colour added. Six colours would give a left edge of 456 and a width of 128.
        var chosen = Button("falls-chosen", "+ block", Tone.Neutral, FieldsWidth - 16 - chosenLeft);
        Put(chosen, page, chosenLeft, y + 4, FieldsWidth - 16 - chosenLeft, 66);
        chosen.Clicked += ToggleChosenKind;
        y += 80;
        _kindsText = Ui.Text("kinds", page, "", SmallText, KitColors.Cream);
        LeftText(_kindsText, FontWeight.Regular);
        _kindsText.Wrap = true;
        Put(_kindsText.RectTransform, page, 20, y, FieldsWidth - 40, 72);
        y += 76;
        Caption("switches-caption", page, "Switches (pre: before the level)", 20, y);
        y += 42;
        for (int i = 0; i < Switches.Length; i++)
        {
            var (name, caption) = Switches[i];
            // Two columns, filled left to right and then down: switch 3 is on the right of the
            // second row.
            var x = 20 + i % 2 * 290;
            var top = y + i / 2 * SwitchRow;
            var toggle = Kit.Toggle("switch-" + name);
            // The size before scaling. SizeDelta does not change with LocalScale, so the label's
            // place and height below multiply it by ToggleScale to match what is seen.
            var size = toggle.GetComponent<RectTransform>()!.SizeDelta;
            // Put sets the pivot to the top-left corner, so the scaling that follows shrinks the
            // switch towards that corner and leaves x and top where they are.
            Put(toggle, page, x, top, size.X, size.Y);
            // The kit's switch is drawn for a dialog; a form of ten wants it smaller, knob and all.
            toggle.Transform.LocalScale = new Vector3(ToggleScale, ToggleScale, 1f);
            var label = Ui.Text("switch-label-" + name, page, caption, SmallText, KitColors.Cream);
            LeftText(label, FontWeight.Regular);
            // Takes what the smaller switch leaves of a 280 px column, ending 10 px before the
            // next column starts.
            Put(label.RectTransform, page, x + size.X * ToggleScale + 10, top, 280 - size.X * ToggleScale - 10, size.Y * ToggleScale);
            toggle.Changed += on => SetSwitch(name, on);
            _switches.Add((name, toggle));
        }
        // Rounds up, so an odd last switch still gets a row: ten switches take 5 * 48 + 4 = 244
        // px.
        y += (Switches.Length + 1) / 2 * SwitchRow + 4;
        _tutorialText = Ui.Text("tutorial", page, "", SmallText, KitColors.Cream);
        LeftText(_tutorialText, FontWeight.Regular);
        Put(_tutorialText.RectTransform, page, 20, y, FieldsWidth - 40, 44);

        _goalsPage = Ui.Object("goals-page", panel.GameObject).GameObject;
        Caption("goals-caption", _goalsPage, "Goals", 20, 96);
        var add = Button("add-goal", "Add the chosen tile as a goal", Tone.Confirm, FieldsWidth - 40);
        Put(add, _goalsPage, 20, 142, FieldsWidth - 40, LayerButtonHeight);
        add.Clicked += AddGoal;
        _goalRows = Ui.Object("goal-rows", _goalsPage);
        // Room is reserved for the full MaxGoals, so the lock quests below stay in place as goals
        // come and go: 220 + 4 * 108 + 4 = 656.
        Put(_goalRows, _goalsPage, 0, 220, FieldsWidth, MaxGoals * GoalHeight);
        var locksTop = 220 + MaxGoals * GoalHeight + 4;
        Caption("locks-caption", _goalsPage, "Lock quests: paint one on a chain", 20, locksTop);
        _lockRows = Ui.Object("lock-rows", _goalsPage);
        Put(_lockRows, _goalsPage, 0, locksTop + 46, FieldsWidth, 3 * RowHeight);
        // Keeps the two pages from showing over each other before Awake calls ShowPage.
        _goalsPage.SetActive(false);
    }

    void NumberRow(GameObject parent, string field, string caption, int step, float y)
    {
        var label = Ui.Text("caption-" + field, parent, caption, SmallText + 2, KitColors.Cream);
        LeftText(label, FontWeight.Regular);
        Put(label.RectTransform, parent, 20, y, 290, RowHeight - 6);
        // The getter and setter look the field up by name at each click, so the row goes on
        // working when the document's record is replaced by a load.
        var value = Stepper(parent, field, y, 320, () => Number(field), v => SetNumber(field, v), step);
        _numbers.Add((field, value));
    }

    /// <summary>A minus button, the value and a plus button, starting at <paramref name="x"/>.</summary>
    Text Stepper(GameObject parent, string name, float y, float x, Func<int> get, Action<int> set, int step, bool narrow = false)
    {
        // The whole stepper is two buttons, the value and two gaps of 2 px: 256 px wide, or 192
        // when narrow. The number rows start it at 320, so it ends at 576 inside the 600 px panel.
        float button = narrow ? 60 : 76, middle = narrow ? 68 : 100;
        var minus = Button(name + "-minus", "-", Tone.Neutral, button);
        Put(minus, parent, x, y, button, RowHeight - 4);
        var value = Ui.Text(name + "-value", parent, "", SmallText + 4, KitColors.Cream);
        value.Direction = TextDirection.LeftToRight;
        value.Weight = FontWeight.Bold;
        Put(value.RectTransform, parent, x + button + 2, y, middle, RowHeight - 4);
        var plus = Button(name + "-plus", "+", Tone.Neutral, button);
        Put(plus, parent, x + button + middle + 4, y, button, RowHeight - 4);
        // The current value is read at the click and not when the row is built. No limit is
        // applied here: the setter has to keep the number in range and see that the returned text
        // is written again.
        minus.Clicked += () => set(get() - step);
        plus.Clicked += () => set(get() + step);
        return value;
    }

    /// <summary>
    /// Two lines per goal: its name and a button that takes it away; its count and, for blocks, how many of them
    /// the refill keeps on the board (0: no demand).
    /// </summary>
    void BuildGoalRows()
    {
        // Also runs from the rows' own buttons, as the setters below rebuild all the rows to show
        // the new number; the button just clicked is then among those destroyed.
        using var scope = Kit.For(World);
        foreach (var child in _goalRows!.GameObject.Children.ToArray()) GameObject.Destroy(child);
        // A record without quest data gives an empty list, and so no rows.
        var goals = Document.Record.questData?.questDatas ?? [];
        for (int i = 0; i < goals.Count; i++)
        {
            // The handlers hold the goal itself, so removing another goal cannot make them act on
            // the wrong one, as a stored index could.
            var goal = goals[i];
            var y = i * GoalHeight;
            var row = _goalRows.GameObject;
            var name = Ui.Text("goal-name-" + i, row, goal.QuestName, SmallText + 2, KitColors.Saffron);
            LeftText(name, FontWeight.Bold);
            Put(name.RectTransform, row, 20, y, 460, RowHeight - 6);
            var remove = Button("goal-remove-" + i, "x", Tone.Close, 70);
            Put(remove, row, 510, y, 70, RowHeight - 4);
            remove.Clicked += () => RemoveGoal(goal);
            var countLabel = Ui.Text("goal-count-label-" + i, row, "count", SmallText, KitColors.Cream);
            LeftText(countLabel, FontWeight.Regular);
            Put(countLabel.RectTransform, row, 20, y + RowHeight, 90, RowHeight - 6);
            // A goal asks for at least 1: minus at 1 sets Math.Max(1, 0), which leaves it at 1.
            // The value is set first, then the document is marked as edited, then the rows are
            // rebuilt from it.
            var value = Stepper(row, "goal-" + i, y + RowHeight, 110, () => goal.count, v => { goal.count = Math.Max(1, v); Document.MarkEdited(); BuildGoalRows(); }, 1, narrow: true);
            value.Value = goal.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The row ends here for goals of other kinds, so anything meant for all goals belongs
            // above this line.
            if (goal is not BlockQuestView block) continue;
            var keepLabel = Ui.Text("goal-keep-label-" + i, row, "keep", SmallText, KitColors.Cream);
            LeftText(keepLabel, FontWeight.Regular);
            Put(keepLabel.RectTransform, row, 322, y + RowHeight, 70, RowHeight - 6);
            // Unlike the count, this may go down to 0, which means no demand. The narrow steppers
            // make room for it: the count ends at 302 and this one runs from 392 to 584.
            var keep = Stepper(row, "goal-keep-" + i, y + RowHeight, 392, () => block.MaxCount, v => { block.MaxCount = Math.Max(0, v); Document.MarkEdited(); BuildGoalRows(); }, 1, narrow: true);
            keep.Value = block.MaxCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// One line per lock quest, rebuilt as a whole after each change in the same way as the goal
    /// rows. The setter holds the quest and not its index, and keeps the count at 1 or more.
    /// </summary>
    void BuildLockRows()
    {
        using var scope = Kit.For(World);
        foreach (var child in _lockRows!.GameObject.Children.ToArray()) GameObject.Destroy(child);
        var quests = Document.LockQuests;
        for (int i = 0; i < quests.Count; i++)
        {
            var quest = quests[i];
            var y = i * RowHeight;
            var row = _lockRows.GameObject;
            var name = Ui.Text("lock-name-" + i, row, $"{LevelTileSet.Lower(quest.Color)} at {quest.At.X},{quest.At.Y}", SmallText, KitColors.Cream);
            LeftText(name, FontWeight.Regular);
            Put(name.RectTransform, row, 20, y, 200, RowHeight - 6);
            var value = Stepper(row, "lock-" + i, y, 226, () => quest.Count, v => { quest.Count = Math.Max(1, v); Document.MarkEdited(); BuildLockRows(); }, 1);
            value.Value = quest.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    void BuildCommands(GameObject canvas)
    {
        var bar = Panel("commands", canvas, Margin, LogicalScreen.Height - CommandBarHeight + 4, LogicalScreen.Width - 2 * Margin, CommandBarHeight - 16, PanelShade);
        // Longer captions get wider buttons, so that "Resave MsgPack" fits as well as "Save".
        const int CaptionPadding = 6;
        var letters = 0;
        // Each caption weighs its length plus 6, so that short ones keep a usable width: "Save"
        // weighs 10 and "Resave MsgPack" 20, which makes the second button twice as wide. The nine
        // captions add up to 136.
        foreach (var (_, caption, _) in Commands) letters += caption.Length + CaptionPadding;
        // The width left for the buttons themselves, after 12 px at each end of the bar and 8 px
        // between neighbours; the shares below therefore fill the bar exactly.
        var room = LogicalScreen.Width - 2 * Margin - 24 - (Commands.Length - 1) * 8;
        var x = 12f;
        foreach (var (name, caption, tone) in Commands)
        {
            var width = room * (caption.Length + CaptionPadding) / letters;
            var button = Button(name, caption, tone, width);
            Put(button, bar.GameObject, x, 6, width, 84);
            // The name is what Run passes to Do, which throws for one it does not know. The
            // outcome can be dropped here because Run has already shown it.
            button.Clicked += () => Run(name);
            x += width + 8;
        }
    }

    void ShowPage(bool record)
    {
        // The tabs are found by their object names, so renaming either button in BuildFields
        // without changing it here ends in a null reference.
        Mark(_pageMark!, Ui.Find(World, record ? "page-record" : "page-goals")!.GetComponent<RectTransform>()!, 6);
        _recordPage!.SetActive(record);
        _goalsPage!.SetActive(!record);
    }

    /// <summary>Moves a mark behind a chosen button.</summary>
    static void Mark(Image mark, RectTransform target, float grow)
    {
        var rt = mark.RectTransform;
        // The mark must share the target's parent, because the anchored position copied below is
        // relative to it. Index 0 then draws it behind the buttons.
        mark.GameObject.SetParent(target.GameObject.Parent!);
        mark.GameObject.SetSiblingIndex(0);
        rt.AnchorMin = rt.AnchorMax = target.AnchorMin;
        rt.Pivot = target.Pivot;
        rt.SizeDelta = target.SizeDelta + new Vector2(2 * grow, 2 * grow);
        // Moves left and up by the same amount that each side grows, which centres the mark only
        // for a target with a top-left pivot, as Put gives. A 164 by 66 button at (20, -60) with
        // grow 6 gets a 176 by 78 mark at (14, -54).
        rt.AnchoredPosition = target.AnchoredPosition + new Vector2(-grow, grow);
        mark.GameObject.SetActive(true);
    }

    /// <summary>A kit button whose English caption reads from the left.</summary>
    static Button Button(string name, string caption, Tone tone, float width)
    {
        var button = Kit.Button(name, caption, tone, width);
        if (button.GameObject.GetComponentInChildren<Text>() is { } label) label.Direction = TextDirection.LeftToRight;
        return button;
    }

    static RectTransform Panel(string name, GameObject parent, float x, float y, float w, float h, Color colour)
    {
        var image = Ui.Image(name, parent, KitSprites.Inset, colour);
        // Sliced, so that the one small sprite stretches to a panel of any size without distorting
        // its corners.
        image.Type = ImageType.Sliced;
        return Put(image.RectTransform, parent, x, y, w, h);
    }

    static Text Caption(string name, GameObject parent, string text, float x, float y)
    {
        var label = Ui.Text(name, parent, text, 32f, KitColors.Saffron);
        LeftText(label, FontWeight.Bold);
        Put(label.RectTransform, parent, x, y, 560, 44);
        return label;
    }

    static void LeftText(Text text, FontWeight weight)
    {
        text.Direction = TextDirection.LeftToRight;
        text.Align = TextAlign.Left;
        text.Weight = weight;
        // Callers that want several lines must set Wrap after this call, as the status and kinds
        // texts do.
        text.Wrap = false;
    }

    /// <summary>Places a part under <paramref name="parent"/> by its top-left corner, in px from the parent's top-left.</summary>
    static RectTransform Put(Component part, GameObject parent, float x, float y, float w, float h)
    {
        // Sets the parent as well as the place, so a part may be made elsewhere first, as the
        // kit's buttons and switches are.
        part.GameObject.SetParent(parent);
        var rt = part as RectTransform ?? part.GetComponent<RectTransform>()!;
        // Anchor and pivot are both the top-left corner. Callers give y downwards and the engine's
        // y points up, hence the minus.
        rt.Place(new(0, 1), new(w, h), new(x, -y), new(0, 1));
        if (part is Button button) FitLabel(button, h);
        return rt;
    }

    /// <summary>
    /// The kit lays a button's label out for its own height; the editor's buttons are lower, so the label keeps the
    /// same share of the face and a size that the face can hold.
    /// </summary>
    static void FitLabel(Button button, float height)
    {
        // Buttons as tall as the kit's own keep its layout, and those without a KitButtonFace or a
        // text are left alone.
        if (height >= Kit.ButtonSize.Y || button.GetComponent<KitButtonFace>() is not { } face) return;
        if (button.GameObject.GetComponentInChildren<Text>() is not { } label) return;
        var share = height / Kit.ButtonSize.Y;
        // Only ever lowers the size: a button 66 px high holds at most 33 px text, and a smaller
        // label stays as it is.
        label.FontSize = MathF.Min(label.FontSize, height * LabelShare);
        // The insets shrink with the height: at half the kit's height they are 15 px below and 5
        // px above, so the text still sits above the lip.
        label.RectTransform.Stretch(16, LabelBottom * share, 16, LabelTop * share);
        face.Bind(button, label.RectTransform, label.OutlineColor);
    }
}
