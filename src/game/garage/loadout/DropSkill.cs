namespace Durnax.Game.Garage;

/// <summary>On a skill slot: pulling the slot's picture away unequips the skill.</summary>
public sealed class DropSkill : Behaviour, IDragListener
{
    /// <summary>In canvas units: about the width of a slot.</summary>
    public const float RemoveDistance = 160;

    /// <summary>The slot, from 1 to 3.</summary>
    public required int skillIndex { get; init; }
    public required Widget img_follow { get; init; }

    public void OnDrag(Pointer pointer) => img_follow.Offset = Travel(pointer);

    public void OnDragEnd(Pointer pointer)
    {
        img_follow.Offset = Vector2.Zero;
        if (Travel(pointer).Length() <= RemoveDistance)
            return;

        IGarageMenu.Found?.RemoveSelectSkill(skillIndex);
        GearUpController.Instance?.OnChangeSkill();
    }

    Vector2 Travel(Pointer pointer)
    {
        var slot = img_follow.Container ?? img_follow;
        return slot.FromScreen(pointer.Position) - slot.FromScreen(pointer.PressPosition);
    }
}
