using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Rookery.Engine.Storage;

/// <summary>
/// Reads back public properties whose setter is private, so records can keep their state
/// read-only to the game and still be restored from storage.
/// </summary>
/// <remarks>
/// Lists and arrays are replaced by the stored ones: reusing a list the constructor filled would
/// append the stored items to the defaults. Sub-records and dictionaries are still read into the
/// ones the constructor made, so entries the text lacks keep their defaults.
/// </remarks>
public class PrivatePropertyContractResolvers : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (!property.Writable)
            property.Writable = member.IsPropertyWithSetter();

        if (property.PropertyType is { } type && IsListLike(type))
            property.ObjectCreationHandling = ObjectCreationHandling.Replace;
        return property;
    }

    private static bool IsListLike(Type type) =>
        type != typeof(string)
        && typeof(IEnumerable).IsAssignableFrom(type)
        && !typeof(IDictionary).IsAssignableFrom(type)
        && !type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));
}
