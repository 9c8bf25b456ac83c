namespace Durnax.Game.Shop;

/// <summary>Does something each time that its object is shown.</summary>
public sealed class EventSimpleController(Action? myEvent) : Behaviour
{
    protected override void OnEnable() => myEvent?.Invoke();
}
