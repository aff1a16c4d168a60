/*
 * Holds what one LayoutLoader.Build run shares between its nodes: the sprite source, the warnings
 * already given and the references still to be linked. Readers call Defer while nodes are being
 * made, since a path may name a node that comes later in the file. Root must be set before
 * ResolveReferences, because a path starting with "/" is walked from it.
 */
namespace Engine.UI;

/// <summary>One layout being built: sprite lookups and the references to resolve once every node exists.</summary>
internal sealed class LayoutBuild
{
    private readonly List<(GameObject owner, string path, Type type, string where, Action<object?> assign)> deferred = new();
    private readonly ISpriteSource? sprites;
    private readonly HashSet<string> missingSprites = new(StringComparer.Ordinal);
    private bool warnedNoSource;

    public LayoutBuild(string source, ISpriteSource? sprites) { Source = source; this.sprites = sprites; }

    public string Source { get; }
    public GameObject? Root { get; set; }

    public Sprite? GetSprite(string name, string where)
    {
        if (name.Length == 0) return null;
        if (sprites == null)
        {
            if (!warnedNoSource) Log.Warning($"[Layout] {Source}: no sprite source is set up; sprites are left empty");
            warnedNoSource = true;
            return null;
        }
        var s = sprites.GetSprite(name);
        // HashSet.Add is false for a name already seen, so a missing sprite is logged once per
        // build, with the place that first asked.
        if (s == null && missingSprites.Add(name)) Log.Warning($"[Layout] {where}: sprite '{name}' not found");
        return s;
    }

    public void Defer(GameObject owner, string path, Type type, string where, Action<object?> assign) =>
        deferred.Add((owner, path, type, where, assign));

    public void ResolveReferences()
    {
        foreach (var (owner, path, type, where, assign) in deferred)
        {
            var go = Resolve(owner, path);
            object? target = null;
            if (go != null)
            {
                // Any other type takes the first component that is an instance of it, so a base
                // class or interface also matches.
                if (type == typeof(GameObject)) target = go;
                else if (type == typeof(RectTransform)) target = go.Transform;
                else
                    foreach (var c in go.Components)
                        if (type.IsInstanceOfType(c)) { target = c; break; }
            }
            if (target == null)
            {
                Log.Warning($"[Layout] {where}: no {type.Name} at '{path}'");
                // assign is not called, so the member keeps the value it had.
                continue;
            }
            assign(target);
        }
        deferred.Clear();
    }

    /// <summary>
    /// Walks the path one part at a time: "../Icon" goes to the parent, then to its first direct
    /// child named exactly Icon. The root's own name is not part of a rooted path, so
    /// "/Panel/Title" looks for Panel among Root's children. An empty path gives the owner.
    /// </summary>
    private GameObject? Resolve(GameObject owner, string path)
    {
        RectTransform? t = owner.Transform;
        var rest = path.AsSpan();
        if (rest.Length > 0 && rest[0] == '/') { t = Root?.Transform; rest = rest[1..]; }
        while (t != null && rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (part.Length == 0 || part.SequenceEqual(".")) continue;
            if (part.SequenceEqual("..")) { t = t.Parent; continue; }
            RectTransform? next = null;
            for (int i = 0; i < t.ChildCount; i++)
                if (part.SequenceEqual(t.GetChild(i).GameObject.Name)) { next = t.GetChild(i); break; }
            t = next;
        }
        return t?.GameObject;
    }
}
