using Vantor.Logger;

namespace OskuIO;

/// <summary>Writes a module's generated enumeration of names, in the source file "E" + name.</summary>
public static class OskuModuleEnum
{
    public static void Write(string folderPath, string fileName, IReadOnlyList<string> items)
    {
        var folder = CONSTS.Under(folderPath);
        var file = PathOf(folderPath, fileName);
        Directory.CreateDirectory(folder);
        if (!File.Exists(file)) File.Create(file).Dispose();
        File.WriteAllText(file, "public enum E" + fileName + "\n{\n\t " + string.Join(",\n\t", items) + " \n}");
        EngineLog.Info("Enum has been created in " + file);
    }

    public static bool Has(string folderName, string fileName) => File.Exists(PathOf(folderName, fileName));

    /// <summary>False when the file exists; otherwise writes it with one empty item and answers true.</summary>
    public static bool CreateEmptyIfNotExist(string folderName, string fileName)
    {
        if (Has(folderName, fileName)) return false;
        Write(folderName, fileName, [""]);
        return true;
    }

    static string PathOf(string folderPath, string fileName) =>
        CONSTS.Under(folderPath, "E" + fileName + "." + CONSTS.SourceExtension);
}
