/*
 * Plays a level up to the point where a note covers the board, then presses Escape. The key must
 * dismiss the note and must not also open the pause menu. Both are judged by whether their buttons
 * have a place on the screen.
 */
using Vantor.Engine;
using Vantor.Game.Tests.Match3.Controller;
using Vantor.Match3;

namespace Vantor.Game.Tests.UI.Hub;

/// <summary>The back key while a decorator's note stands over the board.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class BackKeyOverNoteScenarios
{
    const string PauseResume = "resume";

    [Fact]
    public void The_back_key_reads_the_note_instead_of_opening_the_pause_beneath_it()
    {
        using var scene = new LevelScene(p => p.State!.LastMatch3LevelWon = 2);
        var d = scene.Driver;
        d.WaitFor("play");
        scene.Settle();
        d.Click("play");
        // The note appears some time after play is clicked, so the test waits for it instead of
        // counting frames.
        d.Until(() => scene.World.FindObjectOfType<BoardNote>() is { Shown: true }, "the note to show");
        scene.Settle();
        Assert.NotNull(Ui.ScreenRectOf(scene.World, BoardTutorial.OkButtonName));

        d.Press(Key.Escape);
        scene.Settle();
        Assert.Null(Ui.ScreenRectOf(scene.World, BoardTutorial.OkButtonName));
        // Without this check, a key press handled by both note and pause would go unnoticed.
        Assert.Null(Ui.ScreenRectOf(scene.World, PauseResume));
    }
}
