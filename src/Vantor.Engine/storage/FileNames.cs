namespace Vantor.Engine;

/// <summary>
/// The one check every store applies to a file name: relative, '/'-separated, no "." or ".." parts and no
/// characters a file system could read as a path of its own, so a stored name never reaches outside the folder.
/// </summary>
public static class FileNames
{
    public static string Check(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 200)
            throw new ArgumentException($"'{name}' is not a usable file name.", nameof(name));
        foreach (var part in name.Split('/'))
        {
            if (part is "" or "." or "..")
                throw new ArgumentException($"'{name}' is not a usable file name.", nameof(name));
            foreach (var c in part)
                if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_'))
                    throw new ArgumentException($"'{name}' is not a usable file name.", nameof(name));
        }
        return name;
    }
}
