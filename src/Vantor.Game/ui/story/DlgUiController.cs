using Vantor.Core.Modules.Audio;
using Vantor.Core.Modules.GUI;
using Vantor.Engine;
using Vantor.HomeDesign.Dialogue;
using Vantor.Services.Platform;
using Vantor.UI.WindowKit;

namespace Vantor.UI;

/// <summary>
/// The shared dialogue window of the story characters: black bars frame the screen, the line boxes slide in from
/// their sides, a tap shows the next line and the skip button ends the block. Every dialogue player bound to it
/// hears the end of every block it shows.
/// </summary>
public sealed partial class DlgUiController : KitWindow
{
    public const string ShownEvent = "Design:Dialogue:Shown";
    public const string SkipEvent = "Design:Dialogue:Skip";
    public const string AdvanceClip = "DialogueBoxOpen";

    public event Action<string>? DialogueBlockFinished;
    public event Action<string>? DialogueBlockStarted;

    DlgSequenceView _sequenceView = null!;
    DlgBlockData? _blockData;
    DlgBlackMask _blackMask = null!;
    Button _skipDlgBtn = null!;
    int _activeSequence;
    bool _isBlackMaskTweening;
    AudioPlayer? _audioPlayer;
    float _skipProg;
    Image _skipProgImage = null!;
    int _blocksShown;

    public AudioPlayer? AudioPlayer => _audioPlayer;
    public DlgBlockData? BlockData => _blockData;
    public int ActiveSequence => _activeSequence;
    /// <summary>The skip button's hold progress; only ever reset.</summary>
    public float SkipProgress => _skipProg;
    public bool IsBlackMaskTweening => _isBlackMaskTweening;
    public DlgSequenceView SequenceView => _sequenceView;
    public Button SkipButton => _skipDlgBtn;
    /// <summary>How many blocks were handed to the window; tells a player that a listener started the next one.</summary>
    public int BlocksShown => _blocksShown;

    protected override void OnBuilt() => _sequenceView.SequenceFinished += OnSequenceFinished;

    public void SetAudioPlayer(AudioPlayer? audioPlayer) => _audioPlayer = audioPlayer;

    /// <summary>Shows a block: the bars come in, then its first sequence starts.</summary>
    public void InitBlock(DlgBlockData block)
    {
        Init();
        _blocksShown++;
        DialogueBlockStarted?.Invoke(block.BlockName);
        _blockData = block;
        _isBlackMaskTweening = true;
        _sequenceView.ResetViews();
        _skipDlgBtn.GameObject.SetActive(false);
        _blackMask.Collapse();
        var shown = _blocksShown;
        _blackMask.MoveIn(() => { if (shown == _blocksShown) OnBarsIn(); });
        if (!string.IsNullOrEmpty(block.AnalaticsEventOnStart)) PlatformServices.Current?.Analytics.Design(block.AnalaticsEventOnStart);
    }

    void OnBarsIn()
    {
        PlatformServices.Current?.Analytics.Design(ShownEvent);
        _activeSequence = 0;
        _isBlackMaskTweening = false;
        _skipDlgBtn.GameObject.SetActive(true);
        _skipProg = 0f;
        StartSequence();
    }

    /// <summary>A tap on the dialogue; ignored while the bars move.</summary>
    public void GoNext()
    {
        if (_isBlackMaskTweening || _blockData is null) return;
        _audioPlayer?.PlayClip(AdvanceClip);
        _sequenceView.GoNext();
    }

    /// <summary>The skip button: the box leaves and the whole block ends; ignored while the bars move.</summary>
    public void Skip()
    {
        if (_isBlackMaskTweening || _blockData is null) return;
        _sequenceView.Skip(EndBlock);
        PlatformServices.Current?.Analytics.Design(SkipEvent);
    }

    void StartSequence()
    {
        if (_blockData is not { } block || _activeSequence >= block.SequenceDataList.Count)
        {
            EndBlock();
            return;
        }
        _sequenceView.StartSequence(block.SequenceDataList[_activeSequence]);
    }

    void OnSequenceFinished()
    {
        _activeSequence++;
        StartSequence();
    }

    void EndBlock()
    {
        if (_blockData is not { } block) return;
        _isBlackMaskTweening = true;
        _skipProg = 0f;
        _skipProgImage.FillAmount = 0f;
        _skipDlgBtn.GameObject.SetActive(false);
        var shown = _blocksShown;
        _blackMask.MoveOut(() =>
        {
            if (shown != _blocksShown) return;
            _isBlackMaskTweening = false;
            _blockData = null;
            DialogueBlockFinished?.Invoke(block.BlockName);
        });
    }

    public override void Close()
    {
        base.Close();
        if (_blockData is null) _sequenceView.ResetViews();
    }
}
