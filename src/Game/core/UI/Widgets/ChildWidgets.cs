using Engine;
using Engine.UI;

/// <summary>
/// Finding a layout's child widgets by path and wiring their buttons: what pages, the puzzle's
/// cells and the slot's prize rows all do when they wake.
/// </summary>
public static class ChildWidgets
{
    /// <summary>
    /// The component of the child of <paramref name="root"/> at <paramref name="path"/>; none
    /// without a root, child or component. A missing child is logged as
    /// <paramref name="missing"/> followed by the path, unless <paramref name="missing"/> is null.
    /// </summary>
    public static T? Find<T>(RectTransform? root, string path, string? missing) where T : class
    {
        if (root == null) return null;
        var child = root.Find(path);
        if (child == null)
        {
            if (missing != null) Log.Warning(missing + path);
            return null;
        }
        return child.GameObject.GetComponent<T>();
    }

    /// <summary>
    /// Wires the button at <paramref name="path"/>: a click that passes the shared debounce runs
    /// <paramref name="before"/>, plays <paramref name="sound"/> (none when null) and calls
    /// <paramref name="onClick"/> with the button's object name.
    /// </summary>
    public static Button? Wire(RectTransform? root, string path, string? missing, Action<string> onClick, string? sound, Action<GameObject>? before = null)
    {
        var button = Find<Button>(root, path, missing);
        if (button == null) return null;
        var go = button.GameObject;
        button.OnClick += () =>
        {
            if (!ButtonCtrl.GetInstance().TryClick()) return;
            before?.Invoke(go);
            if (sound != null) SoundMgr.Inst.PlaySound(sound);
            onClick(go.Name);
        };
        return button;
    }
}
