/*
 * Measures and places children in a single line, with IsVertical deciding which axis is the main
 * one. Total folds the children's sizes into the group's own min, preferred and flexible sizes, so
 * nested groups can be measured by their parents. SetChildrenAlongAxis handles one axis per pass:
 * across the line each child is sized alone, while along it the totals decide how room is shared.
 * GetChildSizes feeds both, which keeps what the group asks for consistent with what it hands out.
 */
namespace Engine.UI;

/// <summary>
/// Children in a row or a column. Along the main axis each child gets its preferred size (or, when the
/// group is too small, a share between min and preferred), and spare room goes to flexible children;
/// across, children fill the inner size up to their preferred size unless flexible. Without size
/// control, a child keeps its size and is aligned within the room it gets.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    public override float MinWidth => Total(0, 0);
    public override float PreferredWidth => Total(0, 1);
    public override float FlexibleWidth => Total(0, 2);
    public override float MinHeight => Total(1, 0);
    public override float PreferredHeight => Total(1, 1);
    public override float FlexibleHeight => Total(1, 2);

    public override void SetLayoutHorizontal() { CollectChildren(); SetChildrenAlongAxis(0); }
    public override void SetLayoutVertical() { CollectChildren(); SetChildrenAlongAxis(1); }

    /// <summary>
    /// Without size control the child's SizeDelta serves as both min and preferred, so it can't
    /// shrink. Force expand raises the flexible weight to at least 1, even for an uncontrolled
    /// child, which then gets a larger slot rather than a larger size.
    /// </summary>
    private void GetChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = child.SizeDelta[axis];
            flexible = 0;
        }
        if (expand) flexible = MathF.Max(flexible, 1);
    }

    /// <summary>kind 0 min, 1 preferred, 2 flexible, padding included.</summary>
    private float Total(int axis, int kind)
    {
        // Sizes can be asked for before any layout pass has run, so the children are collected
        // here too.
        CollectChildren();
        var list = RectChildren;
        bool along = (axis == 1) == IsVertical;
        float total = kind == 2 ? 0 : PaddingTotal(axis);
        float acc = 0;
        for (int i = 0; i < list.Count; i++)
        {
            GetChildSizes(list[i], axis, out float min, out float pref, out float flex);
            // Preferred never counts as less than min, matching the sizes used when placing.
            float v = kind == 0 ? min : kind == 1 ? MathF.Max(min, pref) : flex;
            // Sizes add up along the line; across it the largest child decides.
            if (along) acc += v;
            else acc = MathF.Max(acc, v);
        }
        // Gaps lie only between children: 3 children with spacing 10 add 20. Flexible totals are
        // weights, not lengths, so they take neither spacing nor padding.
        if (along && kind != 2 && list.Count > 1) acc += Spacing * (list.Count - 1);
        return total + acc;
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var list = RectChildren;
        float size = Transform.Size[axis];
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        float alignment = AlignmentOnAxis(axis);
        bool along = (axis == 1) == IsVertical;
        if (!along)
        {
            float inner = size - PaddingTotal(axis);
            for (int i = 0; i < list.Count; i++)
            {
                var child = list[i];
                GetChildSizes(child, axis, out float min, out float pref, out float flex);
                // With size 100 and padding 20, inner is 80: a child preferring 50 gets 50, a
                // flexible one gets 80, and one with min 120 gets 120 and overflows.
                float required = MathF.Max(min, MathF.Min(inner, flex > 0 ? size : MathF.Max(min, pref)));
                float start = GetStartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.SizeDelta[axis]) * alignment);
            }
            return;
        }

        float totalMin = Total(axis, 0), totalPref = Total(axis, 1), totalFlex = Total(axis, 2);
        CollectChildren();
        float pos = PaddingStart(axis);
        float flexMultiplier = 0;
        float surplus = size - totalPref;
        if (surplus > 0)
        {
            // Nothing can absorb the surplus, so the whole block is aligned instead. Padding is
            // taken off because totalPref includes it, while the offset is computed for the
            // content alone.
            if (totalFlex <= 0) pos = GetStartOffset(axis, totalPref - PaddingTotal(axis));
            else flexMultiplier = surplus / totalFlex;
        }
        float minMaxLerp = 0;
        // Padding and spacing are in both totals and cancel out. Size 200 between min 100 and
        // preferred 300 gives 0.5, so a child with min 20 and preferred 60 gets 40. Below the
        // total min it stays 0 and children run past the end. Equal totals skip the division.
        if (totalMin != totalPref) minMaxLerp = Math.Clamp((size - totalMin) / (totalPref - totalMin), 0, 1);
        for (int i = 0; i < list.Count; i++)
        {
            var child = list[i];
            GetChildSizes(child, axis, out float min, out float pref, out float flex);
            float childSize = min + (MathF.Max(min, pref) - min) * minMaxLerp + flex * flexMultiplier;
            // An uncontrolled child keeps its size and is shifted within its slot: 100 wide in a
            // slot of 150 at alignment 0.5 moves by 25.
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.SizeDelta[axis]) * alignment);
            pos += childSize + Spacing;
        }
    }
}
