using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells;

namespace Vantor.Match3.View;

/// <summary>
/// Turns a tap or a click on the board into the board cell under it and announces it through <see cref="OnClick"/>;
/// a press that lands on the user interface is the interface's. The cell may lie outside the board.
/// </summary>
public sealed class GridClickDetector : Component
{
    public const string CameraTag = "match3_camera";

    public delegate void GridClick(Point position);

    TilemapSettings _tilemapSetting;
    static Camera? _camera;

    public static event GridClick? OnClick;

    public void SetData(TilemapSettings tilemapSettings) => _tilemapSetting = tilemapSettings;

    public static void SetCamera(Camera? puzzleCamera) => _camera = puzzleCamera;

    public static Camera? CurrentCamera => _camera;

    /// <summary>Forgets every listener, for a fresh world.</summary>
    public static void Reset()
    {
        OnClick = null;
        _camera = null;
    }

    protected override void LateUpdate(float deltaTime)
    {
        var events = World.Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind != InputKind.PointerDown || e.Pointer != 0) continue;
            if (EventSystem.For(World).WasPressOverUI(0)) return;
            if (!TryGetBoardPoint(e.Position, out var point)) return;
            OnClick?.Invoke(point);
            Views.BoardPress.Raise(point);
            return;
        }
    }

    /// <summary>The board cell under a point of the logical screen; false when no camera can see the board.</summary>
    public bool TryGetBoardPoint(Vector2 screen, out Point point)
    {
        point = Point.None;
        if (!_camera || !_camera!.GameObject.ActiveInHierarchy)
            _camera = Camera.Main(World) ?? World.FindWithTag(CameraTag)?.GetComponent<Camera>();
        if (_camera is not { } camera || !camera || _tilemapSetting.grid is not { } grid) return false;
        if (!camera.TryScreenToPlane(screen, out var world)) return false;
        var (x, y) = grid.WorldToCell(world);
        point = new Point(x - _tilemapSetting.boardOffset.x, y - _tilemapSetting.boardOffset.y);
        return true;
    }
}
