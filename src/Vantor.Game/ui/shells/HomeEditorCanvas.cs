using Vantor.Core.Modules.GUI;
using Vantor.Data;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The home editor over the room: decoration spots, variants and the progress bar. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class HomeEditorCanvas : Window
{
    public event Action? CloseUiWindow;
    public event Action<bool>? RayCastChanged;
    public event Action<ActionSetData>? OnActionSelected;
    public event Action? OnActionReleased;
    public event Action<ActionSetData>? OnLoadSetPreviewForFirstTime;
    public event Action<ActionSetData, ItemData>? OnSetViewChanged;
    public event Action<ActionSetData, int>? OnSetChangeConfirmed;
    public event Action<ActionSetData?, int, bool>? OnCancelSetChange;

    public IReadOnlyList<ActionSetData> OfferedSpots { get; private set; } = [];

    public void Init(VfxManager? vfxManager, Wallet? wallet, Stage stage, IReadOnlyList<ActionSet> itemSets, bool isChallenge) => Init();

    public void LoadActiveSetUiElements(List<ActionSetData> activeSets) => OfferedSpots = [.. activeSets];

    public void LoadSetPreview(ActionSetData data, ActionSetState state) { }
}
