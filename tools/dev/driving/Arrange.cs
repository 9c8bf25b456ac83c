using System.Reflection;

namespace Durnax.Dev.Driving;

/// <summary>
/// Puts an object into a state that play would take too long to reach, such as a bot that hits for nothing or a tank
/// that does not heal. The game keeps these setters to their owners; only a test's arrangement goes round them.
/// </summary>
public static class Arrange
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Sets a property, whatever its setter's access. Name it with <c>nameof</c>, so that a rename follows.</summary>
    public static void Set<T>(object target, string property, T value)
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetProperty(property, AnyInstance | BindingFlags.DeclaredOnly) is { CanWrite: true } found)
            {
                found.SetValue(target, value);
                return;
            }
        }

        throw new MissingMemberException(target.GetType().Name, property);
    }
}
