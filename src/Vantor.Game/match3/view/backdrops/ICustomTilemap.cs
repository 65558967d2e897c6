namespace Vantor.Match3.View;

/// <summary>A backdrop drawn from the level's cell grid alone, apart from the module views.</summary>
public interface ICustomTilemap
{
    void Clear();
    void SetAllTiles(BoardData boardData);
    void Hide();
    void Show(Action? onComplete);
}
