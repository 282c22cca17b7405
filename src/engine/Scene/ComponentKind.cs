/*
 * Looks up component classes by type or plain name and caches, for each, the settings and
 * overridden frame hooks that reflection finds. Named and AllTypes fill the name table from the
 * loaded assemblies; Of builds a kind at the first request for its type and returns the same
 * instance afterwards. Create then makes a component, and FindSetting gives the accessors that
 * read or write one of its settings.
 */
using System.Reflection;
using System.Runtime.Loader;

namespace Velmora.Engine;

/// <summary>What the engine knows of one component class: its settings and the frame hooks that it overrides.</summary>
internal sealed class ComponentKind
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, ComponentKind> ByType = [];
    private static readonly Dictionary<string, Type> TypesByName = [];
    private static readonly HashSet<Assembly> Searched = [];

    private ComponentKind(Type type)
    {
        Type = type;
        Settings = [.. SettingsOf(type)];
        HasFixedStep = Overrides(nameof(Component.OnFixedStep));
        HasUpdate = Overrides(nameof(Component.OnUpdate));
        HasLateUpdate = Overrides(nameof(Component.OnLateUpdate));
    }

    public Type Type { get; }

    public Setting[] Settings { get; }

    public bool HasFixedStep { get; }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public static ComponentKind Of(Type type) => ByType.TryGetValue(type, out var kind) ? kind : ByType[type] = new(type);

    /// <summary>Finds a class by its plain name in the engine and in every loaded assembly that builds on it.</summary>
    public static ComponentKind? Named(string name)
    {
        // Only a miss starts a search, which also picks up classes from assemblies loaded since
        // the last one.
        if (!TypesByName.ContainsKey(name))
            SearchNewAssemblies();
        return TypesByName.TryGetValue(name, out var type) ? Of(type) : null;
    }

    public static IEnumerable<Type> AllTypes()
    {
        SearchNewAssemblies();
        return TypesByName.Values;
    }

    public Component Create() => (Component)Activator.CreateInstance(Type, nonPublic: true)!;

    public Setting? FindSetting(string name) =>
        Array.Find(Settings, setting => setting.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static void SearchNewAssemblies()
    {
        var engine = typeof(Component).Assembly;
        // Searched.Add is true only the first time, so repeated misses do not scan an assembly
        // again.
        foreach (var assembly in AssemblyLoadContext.GetLoadContext(engine)!.Assemblies.Where(Searched.Add))
        {
            if (assembly != engine && !assembly.GetReferencedAssemblies().Any(name => name.Name == engine.GetName().Name))
                continue;
            // TryAdd keeps the first class found under a plain name; a later namesake does not
            // replace it.
            foreach (var type in assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component))))
                TypesByName.TryAdd(type.Name, type);
        }
    }

    private static IEnumerable<Setting> SettingsOf(Type? type)
    {
        if (type is null)
            return [];
        // Reflection on a derived type omits its base's private members, so each level lists its
        // own. The recursion puts base settings first, and FindSetting returns the first match.
        var own = type.GetMembers(Members | BindingFlags.DeclaredOnly)
            .Where(member => member.IsDefined(typeof(SettingAttribute), inherit: false))
            .Select(member => member is PropertyInfo property
                ? new Setting(property.Name, property.PropertyType, property.GetValue, property.SetValue)
                : FieldSetting((FieldInfo)member));
        return SettingsOf(type.BaseType).Concat(own);
    }

    private static Setting FieldSetting(FieldInfo field) => new(field.Name, field.FieldType, field.GetValue, field.SetValue);

    /// <summary>
    /// A hook that no subclass overrides still reports Component as its declaring type.
    /// </summary>
    private bool Overrides(string hook) => Type.GetMethod(hook, Members, Type.EmptyTypes)!.DeclaringType != typeof(Component);

    public sealed record Setting(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);
}
