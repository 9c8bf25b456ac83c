/*
 * Goes through the static fields of each named assembly by reflection and fails with the type and
 * name of any that could be reassigned.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Durnax.Tests.Journeys;

public sealed class HouseRuleTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Anything static is shared by all apps of a process. Only the pointer to the current app may change.</summary>
    [Theory]
    [InlineData("Durnax.Engine")]
    [InlineData("Durnax.Services")]
    [InlineData("Durnax.Game")]
    [InlineData("Durnax.Server")]
    [InlineData("Durnax.Desktop")]
    [InlineData("Durnax.Dev")]
    public void No_static_field_is_writable(string assembly)
    {
        // Readonly fields and constants pass, and so does a field whose type is exactly App. Only
        // reassignment is looked at, not what a readonly object holds.
        var writable = Assembly.Load(assembly).GetTypes()
            .Where(type => type.Namespace?.StartsWith("Durnax") == true && !IsGenerated(type))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsInitOnly && !field.IsLiteral && field.FieldType != typeof(App))
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Empty(writable);
    }

    /// <summary>
    /// Walks outward through the declaring types, as a type nested in a generated one need not
    /// carry the attribute itself.
    /// </summary>
    static bool IsGenerated(Type? type) =>
        type is not null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsGenerated(type.DeclaringType));
}
