namespace Vantor.Tools.Content;

/// <summary>One thing wrong with content/: the file (content-relative or art-relative) and why.</summary>
public readonly record struct ContentProblem(string File, string Reason);

/// <summary>One check of content/. It only reads; it adds what it finds to the list.</summary>
public interface IContentCheck
{
    void Run(ContentLayout layout, List<ContentProblem> problems);
}

/// <summary>Every check <c>./dev.sh content --check</c> runs, in order.</summary>
public static class ContentChecks
{
    public static readonly IContentCheck[] All =
    [
        new AtlasAgreementCheck(),
        new CatalogCheck(),
        new UpToDateCheck(),
        new Sound.AudioCheck(),
        new LevelCheck(),
        new BoardContentCheck(),
        new Rooms.RoomCheck(),
        new Rooms.TutorialCheck(),
        new LuxuryCheck(),
        new CoinCheck(),
    ];
}
