using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text;

namespace Game.Tests.core.Runtime;

/// <summary>
/// A description of every static field of the game assembly (closed singletons included), as text
/// that two loads of the assembly can compare: values, collection contents, delegate targets, and
/// the fields of the game's and the engine's objects a few levels down.
/// </summary>
public static class StaticState
{
    private const int Depth = 3;
    private const int Items = 16;

    /// <summary>The statics of a fresh copy of the game and the engine, loaded apart from this process's.</summary>
    public static Dictionary<string, string> Fresh()
    {
        var context = new AssemblyLoadContext("fresh-game", isCollectible: true);
        try
        {
            context.LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, "Engine.dll"));
            var game = context.LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, "Game.dll"));
            return Of(game);
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>The statics of this process's game.</summary>
    public static Dictionary<string, string> Current() => Of(typeof(GameReset).Assembly);

    public static Dictionary<string, string> Of(Assembly game)
    {
        var types = game.GetTypes();
        var result = new Dictionary<string, string>();
        foreach (var type in types.Where(t => !t.ContainsGenericParameters).Concat(ClosedGenerics(types)))
        {
            // Lambda and method-group caches of the compiler are no state of the game.
            if (type.Name.StartsWith("<>", StringComparison.Ordinal)) continue;
            try { RuntimeHelpers.RunClassConstructor(type.TypeHandle); }
            catch (TypeInitializationException) { }
            BuildDesignTable(type);
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A per-thread scratch buffer is a cache of its thread, not state of the game.
                if (field.IsLiteral || field.IsDefined(typeof(ThreadStaticAttribute))) continue;
                string value;
                try { value = Describe(field.GetValue(null), 0, new HashSet<object>(ReferenceEqualityComparer.Instance)); }
                catch (Exception e) { value = "unreadable: " + e.GetType().Name; }
                result[Name(type) + "." + field.Name] = value;
            }
        }
        return result;
    }

    // The design tables are built from compiled rows on first use: built on both sides, so a
    // table edited at run time and not put back still shows.
    private static void BuildDesignTable(Type type)
    {
        if (type.Namespace != "Config") return;
        var build = type.GetMethods(BindingFlags.Static | BindingFlags.Public)
            .FirstOrDefault(m => m.Name is "getInstace" or "getInstance" or "GetInstance" && m.GetParameters().Length == 0 && m.ReturnType == type);
        try { build?.Invoke(null, null); }
        catch (TargetInvocationException) { }
    }

    // Static generics of one type argument (singletons) closed over each game type they accept.
    private static IEnumerable<Type> ClosedGenerics(Type[] types)
    {
        var generics = types.Where(t => t.IsGenericTypeDefinition && t.GetGenericArguments().Length == 1 && !t.IsNested
            && t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(f => !f.IsLiteral));
        var arguments = types.Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters).ToList();
        foreach (var generic in generics)
            foreach (var argument in arguments)
            {
                Type? closed = null;
                try { closed = generic.MakeGenericType(argument); }
                catch (ArgumentException) { }
                if (closed != null) yield return closed;
            }
    }

    private static string Name(Type type) =>
        type.IsGenericType ? type.GetGenericTypeDefinition().FullName + "[" + string.Join(",", type.GetGenericArguments().Select(Name)) + "]" : type.FullName ?? type.Name;

    private static string Describe(object? value, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null: return "null";
            case string s: return "\"" + s + "\"";
            case Delegate d:
                return "delegate " + string.Join("+", d.GetInvocationList().Select(x =>
                    Name(x.Method.DeclaringType!) + "." + x.Method.Name + (x.Method.IsStatic || x.Target == null ? "" : "@" + Describe(x.Target, depth + 1, seen))));
            case Type t: return "type " + Name(t);
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is decimal or DateTime or TimeSpan or Guid) return Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;
        if (!type.IsValueType && !seen.Add(value)) return Name(type) + " (again)";
        if (depth >= Depth) return Name(type);
        var text = new StringBuilder(Name(type));
        if (value is IEnumerable items && type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
        {
            var list = items.Cast<object?>().ToList();
            text.Append('[').Append(list.Count).Append("] ");
            text.AppendJoin(", ", list.Take(Items).Select(i => Describe(i, depth + 1, seen)));
            return text.ToString();
        }
        string? assembly = type.Assembly.GetName().Name;
        if (assembly is not ("Game" or "Engine") && !type.IsValueType) return text.ToString();
        text.Append(" {");
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                text.Append(' ').Append(field.Name).Append('=').Append(Describe(field.GetValue(value), depth + 1, seen)).Append(';');
        return text.Append(" }").ToString();
    }
}
