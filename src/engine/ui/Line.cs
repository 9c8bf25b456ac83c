/*
 * Lays out children one after another along an axis, in two passes that both go through Share.
 * Measuring adds up what the children want; arranging divides the room actually given and places
 * each child in its slot. Share writes the result into the lengths array, calling Squeeze when the
 * children want too much, and the callers read the array right afterwards. Weighted children live
 * off the room that the others leave.
 */
namespace Durnax.Engine.Ui;

/// <summary>A row or a column. Hidden children leave no gap.</summary>
public class Line(Axis axis) : Widget
{
    /// <summary>
    /// Scratch space that each call of Share overwrites. It may be longer than the number of
    /// children, so loops must stop at the children's count.
    /// </summary>
    float[] lengths = [];

    public Axis Axis => axis;

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Where the children gather along the line; <see cref="Align.Fill"/> spreads them out.</summary>
    public Align Packing { get; set => Change(ref field, value); } = Align.Center;

    /// <summary>Where the children sit across the line.</summary>
    public Align Alignment { get; set => Change(ref field, value); }

    /// <summary>
    /// The clamp keeps an empty line from having a negative gap.
    /// </summary>
    float Gaps => Gap * Math.Max(0, Flowing.Length - 1);

    protected override Vector2 MeasureContent(float width)
    {
        var children = Flowing;
        var length = WantedLength(width);
        if (axis == Axis.Horizontal)
        {
            // A row's breadth depends on its final widths, since a narrower child may wrap and get
            // taller, so the room is divided before the children are measured across.
            length = Math.Min(length, width);
            Share(length, width);
        }

        var breadth = 0f;
        for (var i = 0; i < children.Length; i++)
            breadth = Math.Max(breadth, children[i].Measure(axis == Axis.Horizontal ? lengths[i] : width).Across(axis));
        return axis.Vector(length, breadth);
    }

    protected override void ArrangeContent(Rect area)
    {
        var children = Flowing;
        var room = area.Size;
        // Negative when even squeezed children stick out, which is why spreading asks for a
        // positive spare.
        var spare = room.Along(axis) - Share(room.Along(axis), area.Width);
        var spreads = Packing == Align.Fill && children.Length > 1 && spare > 0;
        var gap = spreads ? Gap + spare / (children.Length - 1) : Gap;
        var position = spreads ? 0 : spare * Packing.Share();
        var anchor = axis == Axis.Horizontal ? new Anchor(Align.Fill, Alignment) : new Anchor(Alignment, Align.Fill);

        for (var i = 0; i < children.Length; i++)
        {
            var slot = new Rect(area.Min + axis.Vector(position), axis.Vector(lengths[i], room.Across(axis)));
            children[i].Place(slot, anchor, fillsAlong: children[i].Weight > 0 ? axis : null);
            position += lengths[i] + gap;
        }
    }

    /// <summary>The length at which every child, weighted or not, has all that it wants.</summary>
    float WantedLength(float width)
    {
        // With a gap of 16 and weights 1 and 2 wanting 100 and 120, the larger need per weight is
        // 100, so the length is 16 + 3 * 100 = 316.
        var (length, weights, perWeight) = (Gaps, 0f, 0f);
        foreach (var child in Flowing)
        {
            if (child.Weight > 0)
                perWeight = Math.Max(perWeight, Wanted(child, width) / child.Weight);
            else
                length += Wanted(child, width);
            weights += child.Weight;
        }

        return length + perWeight * weights;
    }

    /// <summary>Divides a length among the children, and returns how much of it they take.</summary>
    float Share(float length, float width)
    {
        var children = Flowing;
        if (lengths.Length < children.Length)
            lengths = new float[2 * children.Length];

        var (spare, weights) = (length - Gaps, 0f);
        for (var i = 0; i < children.Length; i++)
        {
            // Weighted children start at zero and stay there if the others already overrun the
            // length.
            lengths[i] = children[i].Weight > 0 ? 0 : Wanted(children[i], width);
            spare -= lengths[i];
            weights += children[i].Weight;
        }

        if (spare < 0)
            return length + Squeeze(-spare);
        if (weights == 0)
            return length - spare;

        for (var i = 0; i < children.Length; i++)
            lengths[i] += spare * children[i].Weight / weights;
        return length;
    }

    /// <summary>Trims the longest children first, so that short texts stay whole. Returns what still sticks out.</summary>
    float Squeeze(float excess)
    {
        const float Negligible = 0.01f;

        var children = Flowing;
        while (excess > Negligible)
        {
            var (longest, next, count) = (0f, 0f, 0);
            for (var i = 0; i < children.Length; i++)
            {
                if (!CanSqueeze(children[i]))
                    continue;

                if (lengths[i] > longest)
                    (longest, next, count) = (lengths[i], longest, 1);
                else if (lengths[i] == longest)
                    count++;
                else
                    next = Math.Max(next, lengths[i]);
            }

            // Cuts the longest only down to the next length, where both join one group. For 100,
            // 60 and 30 with an excess of 50, the passes give 60, 60, 30 and then 55, 55, 30.
            var trimmed = count > 0 ? Math.Max(next, longest - excess / count) : longest;
            // Nothing left to trim; without this exit the loop would not end.
            if (trimmed >= longest)
                break;

            for (var i = 0; i < children.Length; i++)
            {
                if (lengths[i] == longest && CanSqueeze(children[i]))
                    lengths[i] = trimmed;
            }

            excess -= (longest - trimmed) * count;
        }

        return excess;
    }

    /// <summary>
    /// In a column, only a child that can do with less height gives way.
    /// </summary>
    bool CanSqueeze(Widget child) =>
        axis == Axis.Horizontal ? child.FixedWidth == null : child.FixedHeight == null && child.CanBeLower;

    float Wanted(Widget child, float width) => axis == Axis.Horizontal ? child.Measure().X : child.Measure(width).Y;
}
