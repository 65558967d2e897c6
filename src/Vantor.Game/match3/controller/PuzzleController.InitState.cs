/*
 * Builds the board in OnEnter and finishes within the same call. Finished is reached only when an
 * asset loader exists and SetUpBoard did not throw; a failure is logged and not passed on.
 */
using Vantor.Core.AssetStreaming;
using Vantor.Core.Modules.Audio;
using Vantor.Logger;

namespace Vantor.Match3;

public sealed partial class PuzzleController
{
    /// <summary>"Puzzle Init": builds the board, its view and the goal tracker, then moves on at once.</summary>
    public sealed class InitState : PuzzleState
    {
        public AudioPlayer? audioPlayer;

        protected override void OnEnter()
        {
            base.OnEnter();
            // Clears what the last round left, since ExitState reads these flags and the stored
            // result to choose between restart, reward and plain end.
            Agent.Restart = false;
            Agent.ExitWithoutPlay = false;
            stateContext = null;
            EngineLog.Info("initilization puzzle controller 222222222222222222");
            if (Context?.Get<AudioModule>() is { } audio) audioPlayer = audio.GetAudioPlayer();
            if (Context?.Get<AssetLoader>() is null) return;
            try
            {
                EngineLog.Info("initilization board view 11111111111111111111");
                Agent.SetUpBoard(audioPlayer);
            }
            catch (Exception e)
            {
                EngineLog.Error(e.ToString());
                return;
            }
            Finished();
        }
    }
}
