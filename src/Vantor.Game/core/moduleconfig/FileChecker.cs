namespace OskuIO;

/// <summary>Tells whether a module's configuration or source file exists, and can make it (empty) when it does not.</summary>
public static class FileChecker
{
    public static bool HasJson(string folderPath, string fileName, bool shouldCreate) =>
        Has(folderPath, fileName, "json", shouldCreate);

    public static bool HasXml(string folderPath, string fileName, bool shouldCreate) =>
        Has(folderPath, fileName, "xml", shouldCreate);

    public static bool HasCs(string folderPath, string fileName, bool shouldCreate) =>
        Has(folderPath, fileName, CONSTS.SourceExtension, shouldCreate);

    /// <summary>Whether the file existed before the call; with <paramref name="shouldCreate"/> it exists after.</summary>
    static bool Has(string folderPath, string fileName, string fileExtension, bool shouldCreate)
    {
        var folder = CONSTS.Under(folderPath);
        var file = Path.Combine(folder, fileName + "." + fileExtension);
        if (!Directory.Exists(folder))
        {
            if (!shouldCreate) return false;
            Directory.CreateDirectory(folder);
        }
        if (File.Exists(file)) return true;
        if (!shouldCreate) return false;
        File.Create(file).Dispose();
        return false;
    }
}
