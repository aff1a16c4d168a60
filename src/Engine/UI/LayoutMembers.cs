/*
 * Finds by reflection which members of a component a layout may set, and reads and writes them.
 * Find searches the list that Of builds once per type and caches; Set, Get and TypeOf then hide
 * whether the member is a property or a field. The cached array itself is handed out, so callers
 * must not change it.
 */
using System.Reflection;

namespace Engine.UI;

/// <summary>The public settable properties and fields of components, as layout files name them.</summary>
internal static class LayoutMembers
{
    private static readonly Dictionary<Type, MemberInfo[]> cache = new();

    public static MemberInfo[] Of(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var m)) return m;
            var list = new List<MemberInfo>();
            var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            // Most derived first, so a subclass's member hides its base's.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                // seen.Add comes last in the test, so a read-only property or an indexer does not
                // claim its name, and a settable base member can still be found.
                foreach (var p in t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                    if (p.CanRead && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0 && seen.Add(p.Name)) list.Add(p);
                foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                    if (!f.IsInitOnly && seen.Add(f.Name)) list.Add(f);
            }
            m = list.ToArray();
            cache[type] = m;
            return m;
        }
    }

    public static MemberInfo? Find(Type type, string name)
    {
        foreach (var m in Of(type))
            if (string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)) return m;
        return null;
    }

    public static Type TypeOf(MemberInfo m) => m is PropertyInfo p ? p.PropertyType : ((FieldInfo)m).FieldType;

    /// <summary>
    /// A property setter that throws surfaces here as TargetInvocationException, which
    /// LayoutReader.ApplyByName catches for values it sets directly.
    /// </summary>
    public static void Set(MemberInfo m, object target, object? value)
    {
        if (m is PropertyInfo p) p.SetValue(target, value);
        else ((FieldInfo)m).SetValue(target, value);
    }

    public static object? Get(MemberInfo m, object target) => m is PropertyInfo p ? p.GetValue(target) : ((FieldInfo)m).GetValue(target);

    public static bool IsReference(Type type) => type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type);
}
