using Vantor.Logger;

namespace OskuIO;

/// <summary>Clears a module folder's own files; sub-folders are left alone.</summary>
public static class OskuIoFile
{
    public static void DeleteAllFiles(string folder)
    {
        var dir = CONSTS.Under(folder);
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.GetFiles(dir)) File.Delete(file);
    }

    /// <summary>Keeps each file whose name contains one of <paramref name="exceptions"/> (case-sensitive).</summary>
    public static void DeleteAllFilesExcept(string folder, IReadOnlyList<string> exceptions)
    {
        var dir = CONSTS.Under(folder);
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.GetFiles(dir))
        {
            var name = Path.GetFileName(file);
            var keep = false;
            foreach (var exception in exceptions)
                if (name.Contains(exception, StringComparison.Ordinal)) { keep = true; break; }
            if (keep) continue;
            File.Delete(file);
            EngineLog.Info(file + " has been deleted");
        }
    }
}
