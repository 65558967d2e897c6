/*
 * Stores a module's configuration object through XmlSerializer, so T must be a public type with a
 * parameterless constructor. Read checks for the file first and answers default when it is absent.
 */
using System.Xml.Serialization;
using Vantor.Logger;

namespace OskuIO;

/// <summary>A module's configuration record as XML, in the file named after it with "XML.xml".</summary>
public static class OskuModuleXmlIO
{
    public static void Write<T>(string folderName, string fileName, T toSerialize)
    {
        FileChecker.HasXml(folderName, fileName + "XML", true);
        // Create empties an existing file, so a shorter record leaves no tail of the old one.
        using (var stream = new FileStream(PathOf(folderName, fileName), FileMode.Create, FileAccess.Write))
            new XmlSerializer(typeof(T)).Serialize(stream, toSerialize);
        EngineLog.Info("Xml successfully has been written in " + PathOf(folderName, fileName));
    }

    public static T? Read<T>(string folderName, string fileName)
    {
        if (!FileChecker.HasXml(folderName, fileName + "XML", false)) return default;
        using var reader = new StringReader(File.ReadAllText(PathOf(folderName, fileName)));
        // A root marked nil reads as null and becomes default; malformed XML throws.
        return new XmlSerializer(typeof(T)).Deserialize(reader) is T read ? read : default;
    }

    static string PathOf(string folderName, string fileName) => CONSTS.Under(folderName, fileName + "XML.xml");
}
