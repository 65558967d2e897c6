using Newtonsoft.Json;
using Vantor.Core.BuiltIn;

namespace OskuIO;

/// <summary>Reads a module's configuration at run time from the built-in text resource "Modules/folder/fileJSON".</summary>
public static class OskuResourcesIO
{
    public static T? LoadJSON<T>(string folderPath, string fileName)
    {
        var name = "Modules/" + folderPath + "/" + fileName + "JSON";
        var text = Resources.LoadText(name) ?? throw new FileNotFoundException("No built-in resource is named " + name, name);
        return JsonConvert.DeserializeObject<T>(text);
    }
}
