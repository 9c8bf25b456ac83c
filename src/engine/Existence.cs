using System.Diagnostics.CodeAnalysis;

namespace Durnax.Engine;

/// <summary>A reference to something destroyed must read as absent, just like none at all.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Behaviour? behaviour) => behaviour is { IsDestroyed: false };

    /// <summary>For use with <c>?.</c>: <c>target.IfExists()?.Hit()</c>.</summary>
    public static T? IfExists<T>(this T? behaviour) where T : Behaviour => behaviour.Exists() ? behaviour : null;

    public static SceneObject? IfExists(this SceneObject? sceneObject) => sceneObject.Exists() ? sceneObject : null;
}
