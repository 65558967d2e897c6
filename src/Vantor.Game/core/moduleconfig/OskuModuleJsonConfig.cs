/*
 * Turns a module's configuration object into JSON text and back. Writing and reading meet at the
 * one path PathOf builds, so a file name of "Shop" means "ShopJSON.json" in both directions.
 */
using Newtonsoft.Json;
using Vantor.Logger;

namespace OskuIO;

/// <summary>A module's configuration record as indented JSON, in the file named after it with "JSON.json".</summary>
public static class OskuModuleJsonConfig
{
    public static void Write<T>(string folderPath, string fileName, T obj)
    {
        // The answer is ignored, since WriteAllText creates or replaces the file itself.
        FileChecker.HasJson(folderPath, fileName + "JSON", true);
        File.WriteAllText(PathOf(folderPath, fileName), JsonConvert.SerializeObject(obj, Formatting.Indented));
        EngineLog.Info("Json has been created in " + CONSTS.Under(folderPath, fileName + "JSON"));
    }

    public static string? Read(string folderPath, string fileName) =>
        Has(folderPath, fileName) ? File.ReadAllText(PathOf(folderPath, fileName)) : null;

    /// <summary>
    /// A missing file gives default, so an int reads as 0 just as a stored 0 does; malformed JSON
    /// throws.
    /// </summary>
    public static T? Read<T>(string folderPath, string fileName) =>
        Has(folderPath, fileName) ? JsonConvert.DeserializeObject<T>(File.ReadAllText(PathOf(folderPath, fileName))) : default;

    public static bool Has(string folderPath, string fileName) => FileChecker.HasJson(folderPath, fileName + "JSON", false);

    static string PathOf(string folderPath, string fileName) => CONSTS.Under(folderPath, fileName + "JSON.json");
}
