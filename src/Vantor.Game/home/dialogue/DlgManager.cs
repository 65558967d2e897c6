using Vantor.HomeDesign.Data;
using Vantor.UI;

namespace Vantor.HomeDesign.Dialogue;

/// <summary>
/// Plays the blocks of one dialogue data set on the shared dialogue window and remembers which were seen. A seen
/// block is not shown again: it reports its end at once, inside <see cref="PlayBlock"/>, so the story moves on.
/// Every player bound to the window hears the end of every block shown there and passes it on by name.
/// </summary>
public sealed class DlgManager
{
    public const string IntroBlock = "Intro";
    public const string BlueprintBlock = "Blueprint";
    public const string FinalBlock = "Final";
    public const string NextLevelBlock = "Next Level";
    public const string EventBlock = "EventDlg";

    /// <summary>A block ended, or was already seen; the argument is its name.</summary>
    public event Action<string>? DialogueBlockFinished;
    /// <summary>A block of this player starts on the window.</summary>
    public event Action<string>? DialogueBlockStarted;

    DlgUiController? _dlgMgrUiController;
    readonly SceneDialogueData _sceneDialogueData;
    readonly Dictionary<string, bool> _dlgBlockStates = [];
    DlgBlockData? _activeBlock;

    public DlgManager(SceneDialogueData data) => _sceneDialogueData = data;

    public SceneDialogueData Data => _sceneDialogueData;
    public DlgBlockData? ActiveBlock => _activeBlock;

    /// <summary>Whether the block of that name was seen; a name the player does not know reads as not seen.</summary>
    public bool IsViewed(string blockName) => _dlgBlockStates.TryGetValue(blockName, out var seen) && seen;

    /// <summary>Binds the player to the window: hides it, listens to its block ends, and marks every block unseen.</summary>
    public void Init(DlgUiController dlgUiController)
    {
        var problems = DuplicateNames();
        if (problems is not null) throw new InvalidOperationException("The dialogue data names block \"" + problems + "\" twice.");
        if (_dlgMgrUiController is not null) _dlgMgrUiController.DialogueBlockFinished -= OnWindowBlockFinished;
        _dlgMgrUiController = dlgUiController;
        dlgUiController.GameObject.SetActive(false);
        dlgUiController.DialogueBlockFinished += OnWindowBlockFinished;
        _dlgBlockStates.Clear();
        foreach (var block in _sceneDialogueData.DlgBlockDataList) _dlgBlockStates[block.BlockName] = false;
    }

    public void Exit()
    {
        if (_dlgMgrUiController is not null) _dlgMgrUiController.DialogueBlockFinished -= OnWindowBlockFinished;
        _activeBlock = null;
    }

    /// <summary>
    /// Plays the block of that name. Unknown: nothing, and no end is reported. Seen: its end is reported at once.
    /// Otherwise it becomes the active block and the window shows it.
    /// </summary>
    public void PlayBlock(string blockName)
    {
        var block = _sceneDialogueData.Find(blockName);
        if (block is null) return;
        if (IsViewed(blockName))
        {
            EndStep(blockName);
            return;
        }
        DialogueBlockStarted?.Invoke(blockName);
        _activeBlock = block;
        if (_dlgMgrUiController is null) return;
        _dlgMgrUiController.Open();
        _dlgMgrUiController.InitBlock(block);
    }

    public void PlayFirstBlock()
    {
        if (_sceneDialogueData.DlgBlockDataList.Count > 0) PlayBlock(_sceneDialogueData.DlgBlockDataList[0].BlockName);
    }

    public void PlayBlueprintBlock() => PlayBlock(BlueprintBlock);
    public void PlayLastBlock() => PlayBlock(NextLevelBlock);
    public void PlayFinalDialogue() => PlayBlock(FinalBlock);

    /// <summary>Takes the seen flags of a saved room; a name the data lacks is kept too, and a nil entry is skipped.</summary>
    public void SetState(StageState state)
    {
        if (state.DlgBlockStates is not { } saved) return;
        foreach (var (name, blockState) in saved)
            if (blockState is not null) _dlgBlockStates[name] = blockState.IsBlockViewed;
    }

    public Dictionary<string, DlgBlockState?> GetState()
    {
        var map = new Dictionary<string, DlgBlockState?>(_dlgBlockStates.Count);
        foreach (var (name, seen) in _dlgBlockStates) map[name] = new DlgBlockState { IsBlockViewed = seen };
        return map;
    }

    void OnWindowBlockFinished(string blockName)
    {
        var window = _dlgMgrUiController;
        var shownBefore = window?.BlocksShown ?? 0;
        EndStep(blockName);
        // A listener may have started the next block from the end it heard; that one must stay on screen.
        if (window is not null && window.BlocksShown == shownBefore) window.GameObject.SetActive(false);
    }

    void EndStep(string blockName)
    {
        if (_activeBlock is not null) _dlgBlockStates[_activeBlock.BlockName] = true;
        _activeBlock = null;
        DialogueBlockFinished?.Invoke(blockName);
    }

    string? DuplicateNames()
    {
        var names = new HashSet<string>();
        foreach (var block in _sceneDialogueData.DlgBlockDataList)
            if (!names.Add(block.BlockName)) return block.BlockName;
        return null;
    }
}
