using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vantor.Server;

/// <summary>
/// The plain JSON form of the statistics bodies: public fields only (texts, numbers, flags, lists and nested
/// records), never maps or date-times, in declaration order.
/// </summary>
public static class PlainJson
{
    static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new FieldsOnly(),
        TypeNameHandling = TypeNameHandling.None,
    };

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    sealed class FieldsOnly : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType)
        {
            var members = new List<MemberInfo>();
            foreach (var field in objectType.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var type = field.FieldType;
                if (type == typeof(DateTime) || typeof(IDictionary).IsAssignableFrom(type)) continue;
                members.Add(field);
            }
            return members;
        }
    }
}
