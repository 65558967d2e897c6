using System.Numerics;
using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.Match3.View;
using Vantor.Match3.View.Modules;

namespace Vantor.Match3;

/// <summary>
/// The built-in template "Puzzle_Controller": the level controller, inactive, with its own camera tagged
/// "match3_camera" that looks at the origin and sees 19.2 x 10.8 cells.
/// </summary>
public static class PuzzleControllerTemplate
{
    public const string CameraName = "PuzzleCamera";
    /// <summary>Behind the room's camera while that one is on; the level turns the room's camera off.</summary>
    public const int CameraOrder = 10;
    const float CameraDistance = 10f;

    /// <summary>Registers the controller's template and the in-board tutorial steps the levels name.</summary>
    public static void Register()
    {
        Resources.Add(PuzzleController.TemplateName, Prefab.Of<PuzzleController>(PuzzleController.TemplateName, Build));
        BoardTutorials.Register();
        // The board's object templates, by layer name: a layer without its template cannot draw at all.
        foreach (var template in ObjectTemplates.All) BoardTemplates.Register(template);
    }

    static GameObject Build(GameObject? parent)
    {
        var world = parent?.World ?? World.Current ?? throw new InvalidOperationException("No world to build the level controller in.");
        var o = new GameObject(PuzzleController.TemplateName, parent, world);
        o.SetActive(false);
        var controller = o.AddComponent<PuzzleController>();
        var cameraObject = new GameObject(CameraName, o, world) { Tag = PuzzleController.Match3CameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, CameraDistance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = Camera.PixelPerfectSize;
        camera.Order = CameraOrder;
        camera.Background = new Color(122, 74, 46);
        controller._puzzleCamera = camera;
        return o;
    }
}
