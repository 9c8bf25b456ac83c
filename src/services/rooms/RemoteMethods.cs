/*
 * Finds a marked method by its name and the exact types of its arguments, and runs it through a
 * prepared invoker. Has and Invoke share Find, which goes through the object's behaviours in order
 * and takes the first match. MethodsOf supplies each type's marked methods and keeps the list, so
 * reflection runs once per type.
 */
using System.Reflection;
using Durnax.Engine;

namespace Durnax.Services.Rooms;

/// <summary>Finds and runs the methods marked <see cref="RemoteAttribute"/> on an object's behaviours.</summary>
sealed class RemoteMethods
{
    /// <summary>
    /// DeclaredOnly goes with the recursion in MethodsOf: asking each class for its own methods
    /// also finds the private ones of base classes, which reflection on a derived type leaves out.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Dictionary<Type, Method[]> byType = [];

    public bool Has(SceneObject carrier, string name, object?[] arguments) => Find(carrier, name, arguments) is not null;

    /// <summary>False if there is no such method. One that fails is logged, as it would be on any other client.</summary>
    public bool Invoke(SceneObject carrier, string name, object?[] arguments, AppLog log)
    {
        if (Find(carrier, name, arguments) is not var (behaviour, method))
            return false;

        try
        {
            method.Invoker.Invoke(behaviour, arguments.AsSpan());
        }
        catch (Exception exception)
        {
            log.Error($"The remote method {name} of {behaviour} failed", exception);
        }

        // True even if the method threw, since the result tells only whether it was found.
        return true;
    }

    (Behaviour Behaviour, Method Method)? Find(SceneObject carrier, string name, object?[] arguments)
    {
        for (var i = 0; i < carrier.Behaviours.Count; i++)
        {
            foreach (var method in MethodsOf(carrier.Behaviours[i].GetType()))
            {
                if (method.Name == name && method.Takes(arguments))
                    return (carrier.Behaviours[i], method);
            }
        }

        return null;
    }

    Method[] MethodsOf(Type type)
    {
        if (byType.TryGetValue(type, out var known))
            return known;

        var own = type.GetMethods(Declared).Where(method => method.IsDefined(typeof(RemoteAttribute))).Select(Method.From);
        // Own methods come before inherited ones, so the most derived match wins. The recursion
        // ends at Behaviour, which every type passed in derives from.
        return byType[type] = type == typeof(Behaviour) ? [] : [.. own, .. MethodsOf(type.BaseType!)];
    }

    sealed record Method(string Name, Type[] Parameters, MethodInvoker Invoker)
    {
        public static Method From(MethodInfo method) =>
            new(method.Name, [.. method.GetParameters().Select(parameter => parameter.ParameterType)],
                MethodInvoker.Create(method));

        public bool Takes(object?[] arguments)
        {
            if (arguments.Length != Parameters.Length)
                return false;

            for (var i = 0; i < arguments.Length; i++)
            {
                // A null argument has no type and matches no parameter. Nor does a derived type or
                // a byte for an int.
                if (arguments[i]?.GetType() != Parameters[i])
                    return false;
            }

            return true;
        }
    }
}
