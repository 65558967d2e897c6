/*
 * Turns lists of property and method descriptions into C# source text and saves it under the
 * module folder. Both writers have FileChecker make the folder and file, replace the file's
 * content with the text from GenerateBody, then log the path. GenerateBody touches no files: it
 * appends the pieces to one StringBuilder in the order C# needs them. Nothing is kept between
 * calls, but the target follows the folder CONSTS holds at that moment, so any
 * SetProjectDataFolder call has to come first.
 */
using System.Globalization;
using System.Text;
using OskuIO.Cs;
using Vantor.Logger;

namespace OskuIO;

/// <summary>Writes a module's generated class (members and methods) or its model class (members only).</summary>
public static class OskuIoCs
{
    const string NotImplementedBody = "throw new System.NotImplementedException();";

    public static void GenerateClass(string folderPath, string fileName, string? parent, string? nameSpace,
        IReadOnlyList<PropertiesModel> properties, IReadOnlyList<MethodsModel> method)
    {
        // Called for its side effect: File.WriteAllText creates a missing file but not a missing
        // folder. The write below replaces the whole file, so hand edits to an earlier result are
        // lost.
        FileChecker.HasCs(folderPath, fileName, true);
        File.WriteAllText(CONSTS.Under(folderPath, fileName + "." + CONSTS.SourceExtension),
            GenerateBody(fileName, parent, nameSpace, properties, method));
        EngineLog.Info("CS has been created in " + CONSTS.Under(folderPath, fileName));
    }

    /// <summary>
    /// Takes the namespace before the parent, the reverse of GenerateClass; both are strings, so
    /// swapped arguments still compile.
    /// </summary>
    public static void WriteModel(string folderPath, string fileName, IReadOnlyList<PropertiesModel> properties,
        string? nameSpace, string? parent)
    {
        var modelFolder = Path.Combine(folderPath, "Model");
        FileChecker.HasCs(modelFolder, fileName, true);
        File.WriteAllText(CONSTS.Under(modelFolder, fileName + "." + CONSTS.SourceExtension),
            GenerateBody(fileName, parent, nameSpace, properties, []));
        EngineLog.Info("CS has been created in " + CONSTS.Under(modelFolder, fileName));
    }

    /// <summary>
    /// Passes false, so asking creates neither folder nor file.
    /// </summary>
    public static bool Has(string folderPath, string fileName) => FileChecker.HasCs(folderPath, fileName, false);

    /// <summary>The source text of a class; every piece goes through <see cref="AddTxt"/>, so the spacing is uniform.</summary>
    public static string GenerateBody(string fileName, string? parent, string? nameSpace,
        IReadOnlyList<PropertiesModel> properties, IReadOnlyList<MethodsModel> methods)
    {
        var content = new StringBuilder();
        var hasNamespace = !string.IsNullOrEmpty(nameSpace);
        if (hasNamespace) content.Append("namespace ").Append(nameSpace).Append("{ \n");
        AddTxt(content, string.IsNullOrEmpty(parent) ? "public class " + fileName + "{" : "public class " + fileName + " : " + parent + "{", 2, 0, false);
        foreach (var p in properties)
        {
            AddTxt(content, p.Attribute, 1, 1, true);
            AddTxt(content, "public", 0, 1, false);
            if (p.IsStatic) AddTxt(content, "static", 0, 0, false);
            if (p.ReadOnly) AddTxt(content, "readonly", 0, 0, false);
            AddTxt(content, p.Type, 0, 0, false);
            AddTxt(content, p.Name, 0, 0, false);
            if (p.AutoProperty) AddTxt(content, "{ get; set; }", 2, 0, false);
            // The initialiser brings its own semicolon. Without a value a field still needs one,
            // while an auto-property must not have one after its braces.
            if (p.Value is not null) AddTxt(content, Initialiser(p.Type, p.Value), 2, 0, false);
            else if (!p.AutoProperty) AddTxt(content, ";", 2, 0, false);
        }
        foreach (var m in methods)
        {
            foreach (var attribute in m.Attribute) AddTxt(content, attribute, 1, 0, true);
            AddTxt(content, m.AccessModifier.ToString().ToLowerInvariant(), 0, 1, false);
            // At most one modifier is written, static winning over virtual and virtual over
            // override; null makes AddTxt write nothing.
            AddTxt(content, m.IsStatic ? "static" : m.IsVirtual ? "virtual" : m.IsOverride ? "override" : null, 0, 0, false);
            AddTxt(content, m.ReturnType, 0, 0, false);
            AddTxt(content, m.Name, 0, 0, false);
            AddTxt(content, "(", 0, 0, false);
            for (var i = 0; i < m.Arguments.Length; i++)
            {
                var a = m.Arguments[i];
                if (i > 0) AddTxt(content, ",", 0, 0, false);
                if (a.IsRefs) AddTxt(content, "ref", 0, 0, false);
                if (a.IsOut) AddTxt(content, "out", 0, 0, false);
                if (a.IsParams) AddTxt(content, "params", 0, 0, false);
                AddTxt(content, a.Type, 0, 0, false);
                AddTxt(content, a.Name, 0, 0, false);
            }
            AddTxt(content, ")", 1, 0, false);
            AddTxt(content, "{", 1, 1, false);
            // A throwing body lets a method with any return type compile. The exception's name is
            // qualified because no using lines are generated.
            if (string.IsNullOrEmpty(m.Body)) AddTxt(content, NotImplementedBody, 1, 2, false);
            else AddTxt(content, m.Body, 1, 0, false);
            AddTxt(content, "}", 1, 1, false);
        }
        // With a namespace two braces are due, one for the class and one for the block opened at
        // the top.
        content.Append(hasNamespace ? "}\n}" : "}");
        return content.ToString();
    }

    /// <summary>Appends tabs, the piece (bracketed for an attribute, else with one trailing blank) and newlines.</summary>
    public static void AddTxt(StringBuilder content, string? toAdd, int breakAfter, int tabIndentBefore, bool isAttribute)
    {
        // An empty piece also drops its tabs and newlines, so optional parts leave no blank lines.
        if (string.IsNullOrEmpty(toAdd)) return;
        content.Append('\t', tabIndentBefore);
        if (isAttribute) content.Append('[').Append(toAdd).Append(']');
        else content.Append(toAdd).Append(' ');
        content.Append('\n', breakAfter);
    }

    static string Initialiser(string type, object value)
    {
        // The invariant culture keeps the decimal point: a float of 1.5 gives "=1.5f;" even where
        // the system writes 1,5.
        var text = Convert.ToString(value, CultureInfo.InvariantCulture);
        return type switch
        {
            "string" => "=$\"" + text + "\";",
            "float" => "=" + text + "f;",
            "double" => "=" + text + "d;",
            _ => "=" + text + ";",
        };
    }
}
