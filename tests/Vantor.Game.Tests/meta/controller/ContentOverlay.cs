using Vantor.Core.AssetStreaming;
using Vantor.Data;
using Vantor.Engine;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// The game's content with a few files added or replaced, for rooms that the content does not hold yet: a folder
/// of links to the real content in which only the changed folders are real. The game reads it for as long as
/// the overlay lives (the content roots are process-wide, hence the world collection).
/// </summary>
sealed class ContentOverlay : IDisposable
{
    readonly string _real = AssetLoader.ContentRoot;
    readonly string _builtIn = BuiltInData.Root;
    readonly string _paths = ContentPaths.Root;
    readonly string? _texts = Vantor.Core.BuiltIn.Resources.TextRoot;

    public string Root { get; } = Directory.CreateTempSubdirectory("content-").FullName;

    public ContentOverlay()
    {
        Link(_real, Root);
        AssetLoader.ContentRoot = Root;
        BuiltInData.Root = Path.Combine(Root, "data");
        ContentPaths.Root = Root;
        Vantor.Core.BuiltIn.Resources.TextRoot = Path.Combine(Root, "data");
    }

    /// <summary>
    /// An overlay changed by <paramref name="change"/>; one that fails half-way is undone at once, since the test
    /// that wanted it never starts and so never disposes it, and the content roots must not stay pointed here.
    /// </summary>
    public static ContentOverlay With(Action<ContentOverlay> change)
    {
        var overlay = new ContentOverlay();
        try { change(overlay); }
        catch
        {
            overlay.Dispose();
            throw;
        }
        return overlay;
    }

    /// <summary>Writes <paramref name="text"/> at <paramref name="path"/> (relative), making its folders real first.</summary>
    public ContentOverlay Write(string path, string text)
    {
        var full = Path.Combine(Root, path);
        Unlink(Path.GetDirectoryName(path)!);
        Remove(full);
        File.WriteAllText(full, text);
        return this;
    }

    /// <summary>Links <paramref name="path"/> (relative) to <paramref name="target"/> of the real content.</summary>
    public ContentOverlay LinkTo(string path, string target)
    {
        Unlink(Path.GetDirectoryName(path)!);
        var full = Path.Combine(Root, path);
        var source = Path.Combine(_real, target);
        Remove(full);
        if (Directory.Exists(source)) Directory.CreateSymbolicLink(full, source);
        else File.CreateSymbolicLink(full, source);
        return this;
    }

    // A link (to a file or a folder) goes without touching what it points at.
    static void Remove(string full)
    {
        var info = new FileInfo(full);
        if (info.LinkTarget is not null || info.Exists) { info.Delete(); return; }
        if (Directory.Exists(full)) Directory.Delete(full, recursive: true);
    }

    public string Real(string path) => File.ReadAllText(Path.Combine(_real, path));

    // A linked folder on the way to a changed file becomes a real folder of links to what it held.
    void Unlink(string relative)
    {
        var current = Root;
        var real = _real;
        foreach (var part in relative.Split(Path.DirectorySeparatorChar, '/'))
        {
            if (part.Length == 0) continue;
            current = Path.Combine(current, part);
            real = Path.Combine(real, part);
            var info = new DirectoryInfo(current);
            if (info.Exists && info.LinkTarget is not null)
            {
                info.Delete();
                Directory.CreateDirectory(current);
                if (Directory.Exists(real)) Link(real, current);
            }
            else if (!info.Exists) Directory.CreateDirectory(current);
        }
    }

    static void Link(string from, string to)
    {
        foreach (var entry in Directory.GetFileSystemEntries(from))
        {
            var name = Path.Combine(to, Path.GetFileName(entry));
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(name, entry);
            else File.CreateSymbolicLink(name, entry);
        }
    }

    public void Dispose()
    {
        AssetLoader.ContentRoot = _real;
        BuiltInData.Root = _builtIn;
        ContentPaths.Root = _paths;
        Vantor.Core.BuiltIn.Resources.TextRoot = _texts;
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
