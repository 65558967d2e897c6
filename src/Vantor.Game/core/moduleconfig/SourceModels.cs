namespace OskuIO.Cs;

/// <summary>The access modifier of a generated method.</summary>
public enum AccessModifiers
{
    Public = 0,
    Private = 1,
    Protected = 2,
    Internal = 3,
}

/// <summary>One argument of a generated method.</summary>
public class ArgumentModel
{
    public string Type = "";
    public string Name = "";
    public bool IsParams;
    public bool IsRefs;
    public bool IsOut;
}

/// <summary>One field or property of a generated class.</summary>
public class PropertiesModel
{
    public string? Attribute;
    public string Type = "";
    public string Name = "";
    public bool AutoProperty;
    /// <summary>The initial value; null for none.</summary>
    public object? Value;
    public bool IsStatic;
    public bool ReadOnly;
}

/// <summary>One method of a generated class.</summary>
public class MethodsModel
{
    public AccessModifiers AccessModifier;
    public string Name = "";
    public string ReturnType = "";
    public ArgumentModel[] Arguments = [];
    public bool IsOverride;
    public bool IsVirtual;
    public bool IsStatic;
    public string[] Attribute = [];
    public string? Body;
}
