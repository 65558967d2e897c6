using Vantor.Match3;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;

namespace Vantor.Game.Tests.Match3;

/// <summary>Boards written as text (the notation of <see cref="TextBoards"/>), ready to play in a test.</summary>
public static class Boards
{
    /// <summary>A random board in the text form: a spawner row over cells drawn from <paramref name="floors"/>.</summary>
    public static string Generate(Random random, int width, int height, string[] floors) => TextBoards.Generate(random, width, height, floors);

    public static TestBoard Parse(string text, string colours = "RGCY", int seed = 1, IQuestQuery? quests = null,
        Action<BoardData>? level = null, IDictionary<string, int>? tutorialMarks = null, bool create = true)
    {
        Quests.Current = quests ?? new Quests.NoQuests();
        BaseModule.ClearListeners();
        Board.IsCouponEvent = false;
        var catalogue = BlockCatalogue.Create();
        var data = TextBoards.Level(text, colours, catalogue);
        level?.Invoke(data);
        return new TestBoard(data, new HeadlessBoardView(catalogue), seed, tutorialMarks, create);
    }

    public static BlockColor Colour(char letter) => TextBoards.Colour(letter);

    public static char Letter(BlockColor color) => TextBoards.Letter(color);
}
