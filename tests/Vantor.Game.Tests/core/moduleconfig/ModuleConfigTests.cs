/*
 * Exercises the helpers that keep module files under Resources/Modules: JSON and XML records,
 * generated enums and classes, and folder clearing. The constructor points the static project
 * folder at a temporary directory, the helpers resolve module names below it, and the tests then
 * inspect the files on disk. xUnit builds a new instance for each test case, so each gets its own
 * directory, and Dispose removes it. Generated source is compared character by character, so
 * spacing is part of what is checked.
 */
using OskuIO;
using OskuIO.Cs;

namespace Vantor.Game.Tests.Core.ModuleConfig;

public sealed class ModuleConfigTests : IDisposable
{
    readonly string _project = Path.Combine(Path.GetTempPath(), "modcfg-" + Guid.NewGuid().ToString("N"));
    string Modules => Path.Combine(_project, "Resources", "Modules");

    public ModuleConfigTests() => CONSTS.SetProjectDataFolder(_project);

    public void Dispose()
    {
        // Cases that only build text, such as those of GenerateBody, never create the folder, and
        // Directory.Delete throws on a missing one.
        if (Directory.Exists(_project)) Directory.Delete(_project, true);
    }

    public sealed class ShopConfig { public int Slots; public string Title = ""; }

    [Fact]
    public void HasJson_creates_the_folder_and_an_empty_file_and_answers_whether_it_was_there()
    {
        // The answer describes the state before the call: the first call returns false yet leaves
        // an empty file, so the same call at the end of this block returns true.
        Assert.False(FileChecker.HasJson("Shop", "Configs", true));
        Assert.True(File.Exists(Path.Combine(Modules, "Shop", "Configs.json")));
        Assert.Equal(0, new FileInfo(Path.Combine(Modules, "Shop", "Configs.json")).Length);
        Assert.True(FileChecker.HasJson("Shop", "Configs", true));
        // With false as the last argument nothing is created, not even the module folder.
        Assert.False(FileChecker.HasXml("Nowhere", "Configs", false));
        Assert.False(Directory.Exists(Path.Combine(Modules, "Nowhere")));
    }

    [Fact]
    public void Json_and_xml_records_round_trip_under_their_suffixed_names()
    {
        FileChecker.HasJson("Shop", "Configs", true);
        // HasJson made Configs.json, but records live in ConfigsJSON.json, so the record still
        // counts as absent and reads as null.
        Assert.False(OskuModuleJsonConfig.Has("Shop", "Configs"));
        Assert.Null(OskuModuleJsonConfig.Read<ShopConfig>("Shop", "Configs"));

        OskuModuleJsonConfig.Write("Shop", "Configs", new ShopConfig { Slots = 3, Title = "فروشگاه" });
        Assert.True(File.Exists(Path.Combine(Modules, "Shop", "ConfigsJSON.json")));
        // A line break in the raw text shows that the JSON is written indented.
        Assert.Contains("\n", OskuModuleJsonConfig.Read("Shop", "Configs"));
        var json = OskuModuleJsonConfig.Read<ShopConfig>("Shop", "Configs")!;
        Assert.Equal((3, "فروشگاه"), (json.Slots, json.Title));

        Assert.Null(OskuModuleXmlIO.Read<ShopConfig>("Shop", "Configs"));
        OskuModuleXmlIO.Write("Shop", "Configs", new ShopConfig { Slots = 7, Title = "x" });
        // A second write replaces the first, so 8 and "y" come back rather than 7 and "x".
        OskuModuleXmlIO.Write("Shop", "Configs", new ShopConfig { Slots = 8, Title = "y" });
        var xml = OskuModuleXmlIO.Read<ShopConfig>("Shop", "Configs")!;
        Assert.Equal((8, "y"), (xml.Slots, xml.Title));
        Assert.True(File.Exists(Path.Combine(Modules, "Shop", "ConfigsXML.xml")));
    }

    [Fact]
    public void Enumerations_are_written_with_their_exact_spacing()
    {
        OskuModuleEnum.Write("Shop", "Colors", ["Red", "Blue"]);
        // Names are joined by a comma, a line break and a tab, with one space before the first and
        // one after the last. With no names the two spaces meet, as in ESizes below.
        Assert.Equal("public enum EColors\n{\n\t Red,\n\tBlue \n}", File.ReadAllText(Path.Combine(Modules, "Shop", "EColors.cs")));
        // False means the enum file was already there, and its contents are left alone.
        Assert.False(OskuModuleEnum.CreateEmptyIfNotExist("Shop", "Colors"));
        Assert.Contains("Blue", File.ReadAllText(Path.Combine(Modules, "Shop", "EColors.cs")));
        Assert.True(OskuModuleEnum.CreateEmptyIfNotExist("Shop", "Sizes"));
        Assert.Equal("public enum ESizes\n{\n\t  \n}", File.ReadAllText(Path.Combine(Modules, "Shop", "ESizes.cs")));
    }

    /// <summary>
    /// Each row holds properties, methods and the exact class text. The rows cover an attribute
    /// with an auto property whose value lands after a blank line, a string value written as $"hi"
    /// beside a property without a value, and a method with ref and params arguments. In the last
    /// row IsStatic and IsOverride are both set, and the text carries static alone.
    /// </summary>
    public static TheoryData<PropertiesModel[], MethodsModel[], string> Classes => new()
    {
        {
            [new() { Type = "int", Name = "Count", AutoProperty = true, Value = 5, Attribute = "SerializeField" }], [],
            "public class Config : Base{ \n\n\t[SerializeField]\n\tpublic int Count { get; set; } \n\n=5; \n\n}"
        },
        {
            [new() { Type = "string", Name = "Title", Value = "hi", IsStatic = true, ReadOnly = true }, new() { Type = "float", Name = "Rate" }], [],
            "public class Config : Base{ \n\n\tpublic static readonly string Title =$\"hi\"; \n\n\tpublic float Rate ; \n\n}"
        },
        {
            [],
            [new() { AccessModifier = AccessModifiers.Protected, IsStatic = true, IsOverride = true, ReturnType = "void", Name = "Run",
                Arguments = [new() { Type = "int", Name = "a", IsRefs = true }, new() { Type = "int[]", Name = "b", IsParams = true }] }],
            "public class Config : Base{ \n\n\tprotected static void Run ( ref int a , params int[] b ) \n\t{ \n\t\tthrow new System.NotImplementedException(); \n\t} \n}"
        },
    };

    [Theory]
    [MemberData(nameof(Classes))]
    public void Generated_classes_follow_the_spacing_rule(PropertiesModel[] properties, MethodsModel[] methods, string expected) =>
        Assert.Equal(expected, OskuIoCs.GenerateBody("Config", "Base", null, properties, methods));

    [Fact]
    public void Generated_class_and_model_land_in_their_files_with_a_namespace()
    {
        // A null base class drops the " : Base" part, and a namespace wraps the class in an outer
        // block.
        OskuIoCs.GenerateClass("Shop", "Config", null, "Game.Shop", [], []);
        Assert.Equal("namespace Game.Shop{ \npublic class Config{ \n\n}\n}", File.ReadAllText(Path.Combine(Modules, "Shop", "Config.cs")));
        Assert.True(OskuIoCs.Has("Shop", "Config"));
        OskuIoCs.WriteModel("Shop", "ConfigModel", [new() { Type = "int", Name = "A" }], "", null);
        Assert.True(File.Exists(Path.Combine(Modules, "Shop", "Model", "ConfigModel.cs")));
    }

    [Fact]
    public void Clearing_a_module_folder_keeps_exceptions_and_sub_folders()
    {
        var shop = Path.Combine(Modules, "Shop");
        Directory.CreateDirectory(Path.Combine(shop, "Model"));
        foreach (var name in (string[])["ConfigsJSON.json", "Configs.json", "MoreJSON.txt", "Ejson.cs"])
            File.WriteAllText(Path.Combine(shop, name), "");
        File.WriteAllText(Path.Combine(shop, "Model", "Kept.cs"), "");

        // A file is kept when its name contains the given text, with case respected: MoreJSON.txt
        // stays for its stem, while Configs.json and Ejson.cs go.
        OskuIoFile.DeleteAllFilesExcept("Shop", ["JSON"]);
        Assert.Equal(["ConfigsJSON.json", "MoreJSON.txt"], Directory.GetFiles(shop).Select(Path.GetFileName).Order());
        OskuIoFile.DeleteAllFiles("Shop");
        Assert.Empty(Directory.GetFiles(shop));
        Assert.True(File.Exists(Path.Combine(shop, "Model", "Kept.cs")));
        // Clearing a module that has no folder must not throw.
        OskuIoFile.DeleteAllFiles("Missing");
    }
}
