using System.Runtime.CompilerServices;

namespace Durnax.Engine;

/// <summary>The calls that a behaviour can get. The three steps come first: they index the step lists.</summary>
enum Hook
{
    PhysicsStep,
    Frame,
    LateFrame,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    Pause,
    Resume,
    Quit,
    ChildrenChanged,
    ParentChanged,
}

/// <summary>One more than a behaviour's index in each step list, so that 0 means "not listed".</summary>
[InlineArray(Count)]
struct StepSlots
{
    public const int Count = 3;

    int slot;
}
