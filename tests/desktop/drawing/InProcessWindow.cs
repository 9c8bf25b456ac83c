namespace Durnax.Tests.Desktop.Drawing;

/// <summary>The window library keeps one window a process, so the tests that open it in-process take turns.</summary>
[CollectionDefinition(Name)]
public sealed class InProcessWindow
{
    public const string Name = "In-process window";
}
