using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vantor.Data;

/// <summary>
/// The profile's JSON copy: public fields and properties by name, dates in ISO form keeping their kind.
/// Members absent from the text keep their constructor values.
/// </summary>
public static class ProfileJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new ProfileContractResolver(),
        TypeNameHandling = TypeNameHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        DateParseHandling = DateParseHandling.DateTime,
        MaxDepth = 64,
    };

    public static string Write(object value) => JsonConvert.SerializeObject(value, Settings);

    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    sealed class ProfileContractResolver : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            // The wallet's list form is refreshed before each write; read back, it would be added to the
            // thirteen entries the constructor made, and grow with every load.
            if (member.DeclaringType == typeof(Wallet) && member.Name == nameof(Wallet._currencyObjects))
                property.ShouldDeserialize = _ => false;
            return property;
        }
    }
}
