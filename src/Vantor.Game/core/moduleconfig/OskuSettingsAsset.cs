using Vantor.Core.BuiltIn;

namespace OskuIO;

/// <summary>Loads a module's built-in settings asset at "Modules/path/file".</summary>
public static class OskuSettingsAsset
{
    public static T? LoadRuntime<T>(string relativePath, string fileName) where T : class =>
        Resources.Load<T>("Modules/" + relativePath + "/" + fileName);
}
