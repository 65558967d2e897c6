using Vantor.HomeDesign.Dialogue;
using Vantor.HomeDesign.Reward;
using Vantor.HomeDesign.Rooms;

namespace Vantor.HomeDesign;

/// <summary>
/// Puts the room controller on a built room: its effect player, its reward show and its dialogue, read from the
/// room folder's dialogue.json. A room without that file has no blocks, and its story cannot start.
/// </summary>
public static class StageSetup
{
    public static Stage Attach(RoomScene scene, string contentRoot)
    {
        var stage = scene.Root.GetComponent<Stage>() ?? scene.Root.AddComponent<Stage>();
        stage._vfxManager = scene.Vfx;
        stage._reward = RewardBuilder.Attach(scene.Reward);
        var title = scene.Stage.Title ?? scene.Root.Name;
        stage._dialogueData = LoadDialogue(contentRoot, title);
        return stage;
    }

    public static string DialoguePath(string contentRoot, string title) =>
        Path.Combine(RoomSceneBuilder.RoomFolder(contentRoot, title), SceneDialogueData.FileName);

    public static SceneDialogueData LoadDialogue(string contentRoot, string title)
    {
        var path = DialoguePath(contentRoot, title);
        return File.Exists(path) ? SceneDialogueData.Load(path) : new SceneDialogueData();
    }
}
