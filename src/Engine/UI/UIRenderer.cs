namespace Engine.UI;

/// <summary>
/// Turns the UI of the loaded scenes into draw commands: root canvases by sorting order, each in
/// hierarchy order; images as quads (nine-slice up to nine, fills cropped), each label run as one
/// text command, masks as clip push/pop. Appends to the list; allocation-free once warm.
/// </summary>
public static class UIRenderer
{
    public static void Build(App app, DrawList list) => UIFrameState.Get(app).Build(app, list);
}
