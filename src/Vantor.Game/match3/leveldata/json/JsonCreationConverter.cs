/*
 * Loads a JSON object as a tree, lets Create choose the instance from it, then populates that
 * instance, so the naming member may stand anywhere in the object.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantor.Match3.LevelData;

/// <summary>Reads an object whose class the object itself names: the caller picks the instance, the reader fills it.</summary>
public abstract class JsonCreationConverter<T> : JsonConverter where T : class
{
    public override bool CanConvert(Type objectType) => typeof(T).IsAssignableFrom(objectType);

    /// <summary>
    /// With false, the serializer writes these objects its usual way and does not call WriteJson.
    /// </summary>
    public override bool CanWrite => false;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var tree = JObject.Load(reader);
        var target = Create(objectType, tree);
        using var treeReader = tree.CreateReader();
        // The tree reader counts depth on its own, so it is given the outer reader's limit.
        treeReader.MaxDepth = reader.MaxDepth;
        serializer.Populate(treeReader, target);
        return target;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) { }

    protected abstract T Create(Type objectType, JObject tree);
}
