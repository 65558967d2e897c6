using Vantor.Logger;
using Vantor.Match3.Behaviours;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.BoardStates;

/// <summary>
/// Starts every clear pass: collects the board's matches, merges them into booster shapes, marks matched cells
/// as hit directly and their neighbours indirectly, and plays the rising combo sound.
/// </summary>
public sealed class MatchState : BoardState
{
    /// <summary>The highest combo sound; later passes of one move repeat it.</summary>
    public const int MaxChromIndex = 7;

    static readonly string[] ChromClips = MakeClips();

    readonly MatchBehaviour _matchBehaviour;
    readonly IBoardView _boardView;
    readonly CascadeWatch _watch;
    readonly Action _onSuccess;
    readonly Action _onFailed;
    bool _finished;

    /// <summary>True for the first pass after the player's swap; set by the swap state as it is left.</summary>
    public bool CommingFromSwap;

    public MatchState(MatchBehaviour matchBehaviour, IBoardView boardView, CascadeWatch watch)
    {
        _matchBehaviour = matchBehaviour;
        _boardView = boardView;
        _watch = watch;
        _onSuccess = OnSuccess;
        _onFailed = OnFailed;
    }

    static string[] MakeClips()
    {
        var clips = new string[MaxChromIndex + 1];
        for (int i = 0; i <= MaxChromIndex; i++) clips[i] = string.Format("Match_chrom_{0}", i);
        return clips;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        _finished = false;
        _watch.Mark();
        if (CommingFromSwap) Agent.AudioChromIndex = 0;
        _matchBehaviour.CheckMatches(_onSuccess, _onFailed);
        ResetCombos();
        CommingFromSwap = false;
    }

    void OnSuccess()
    {
        MatchInfoMerger.Merge(Agent.MatchInfos);
        bool ignoreAdjacent = Agent.IgnoreAdjacent;
        foreach (var info in Agent.MatchInfos)
            foreach (var cell in info.MatchedCells)
            {
                cell.Hit(HitType.Direct, 1);
                if (!ignoreAdjacent) cell.HitAdjacents();
            }
        Agent.IgnoreAdjacent = false;
        _finished = true;
        Agent.AudioChromIndex = Math.Min(MaxChromIndex, Agent.AudioChromIndex + 1);
        BoardAudio.Play(ChromClips[Agent.AudioChromIndex]);
    }

    void OnFailed()
    {
        Log.Debug("MatchState", "OnFailed");
        _finished = true;
    }

    // After a swap, the counts that earlier combos raised fall back, except on the blocks the swap matched.
    static readonly string ResetFromSwap = string.Format("Reseting combos in MatchState comming from {0}", true);
    static readonly string ResetNotFromSwap = string.Format("Reseting combos in MatchState comming from {0}", false);

    void ResetCombos()
    {
        Log.Debug("Match3", CommingFromSwap ? ResetFromSwap : ResetNotFromSwap);
        if (!CommingFromSwap) return;
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
            {
                var cell = Cells[x, y];
                if (!cell.IsVisible || cell.IsLocked(ActionType.HitBlock, Direction.Center, false)) continue;
                var block = cell.GetModule<BlockModule>();
                if (block == null) continue;
                if (cell.HitType == HitType.None
                    || (cell.HitType == HitType.Indirect && QuestGiver.IsInQuest(block) && block.Count > 1 && !block.IsJumbo))
                    block.ResetCount();
            }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_finished) return;
        _finished = false;
        Finished();
    }
}
