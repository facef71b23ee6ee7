using System.Reflection;

namespace Rookery.Engine.Storage;

public static class MemberInfoExtension
{
    /// <summary>True for a property that has a setter of any visibility.</summary>
    public static bool IsPropertyWithSetter(this MemberInfo member) =>
        member is PropertyInfo property && property.GetSetMethod(nonPublic: true) is not null;
}
