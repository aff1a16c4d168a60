using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>The few widgets the automation test hooks build in code: never part of a player's run.</summary>
public static class TestHookWidgets
{
    /// <summary>A child hanging from the top centre of its parent.</summary>
    public static RectTransform Child(RectTransform parent, string name, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name);
        var t = go.Transform;
        t.SetParent(parent);
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
        t.Pivot = new Vector2(0.5f, 1);
        t.AnchoredPosition = pos;
        t.SizeDelta = size;
        return t;
    }

    /// <summary>A centred label that takes no pointer.</summary>
    public static Label Text(RectTransform at, string text, float size, Color color)
    {
        var label = at.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
