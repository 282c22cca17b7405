/*
 * Copies an object graph from one load context into another. Carry maps each value to its twin
 * type in the destination, and Fill copies the fields or items, carrying each in turn. The _copies
 * dictionary remembers which original belongs to which copy, so shared references and cycles keep
 * their shape. Return turns that dictionary round to write changes back, and the crossing it gives
 * then brings out the lambda's result through CarryResult.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Velmora.Driver;

/// <summary>Carries values into another load context: the project's own types are copied, all others pass as they are.</summary>
internal sealed class Crossing(AssemblyLoadContext destination)
{
    public const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> KnownFields = new();

    /// <summary>
    /// Keyed by identity, because two equal objects must still get two copies.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The way back: what was changed in the copies is written to their originals.</summary>
    public Crossing Return(AssemblyLoadContext home)
    {
        // All pairs are registered before the first Fill. Otherwise Carry would meet a copy it
        // does not know yet and make a new object where the original belongs.
        var back = new Crossing(home);
        foreach (var (original, copy) in _copies)
            back._copies[copy] = original;
        foreach (var (original, copy) in _copies)
            back.Fill(copy, original);
        return back;
    }

    public object? CarryResult(object? value) => value switch
    {
        not null when StaysBehind(value.GetType()) => throw new DriverException(
            $"A {value.GetType().Name} cannot leave the game. Return what you want to know about it instead."),

        // A lazy query would run later, against the wrong statics.
        System.Collections.IEnumerator => throw new DriverException("A lazy query cannot leave the game. End it with ToList()."),
        _ => Carry(value),
    };

    public object? Carry(object? value)
    {
        if (value is null)
            return null;
        if (_copies.TryGetValue(value, out var known))
            return known;
        if (value is Type typeValue)
            return GameContext.Twin(typeValue, destination);
        // This comes before the twin test, because an Action is a library type while its target
        // may be one of the project's own.
        if (value is Delegate lambda)
            return CarryDelegate(lambda);

        var type = value.GetType();
        var twin = GameContext.Twin(type, destination);
        if (twin == type)
            return value;
        if (StaysBehind(type))
            return null;
        if (type.IsEnum)
            return Enum.ToObject(twin, value);

        var copy = value is Array array
            ? Array.CreateInstanceFromArrayType(twin, [.. Enumerable.Range(0, array.Rank).Select(array.GetLength)])
            : RuntimeHelpers.GetUninitializedObject(twin);
        // Registered before it is filled, so a cycle leads back to this copy. A boxed struct is
        // left out, as its box has no lasting identity.
        if (!type.IsValueType)
            _copies[value] = copy;
        Fill(value, copy);
        return copy;
    }

    // Names are compared because each context has its own Node, Component and attribute.
    private static bool StaysBehind(Type? type) =>
        type is not null && (
            type.FullName == typeof(Node).FullName
            || type.FullName == typeof(Component).FullName
            || type.CustomAttributes.Any(attribute => attribute.AttributeType.Name == nameof(StaysOutsideAttribute))
            || StaysBehind(type.BaseType));

    /// <summary>
    /// Base fields come first, then the declared ones by metadata token, so Fill can pair both
    /// contexts' fields by position. A field whose type stays behind is missing here: it is null in
    /// the copy, and the original keeps its value on the way back.
    /// </summary>
    private static FieldInfo[] Fields(Type type) => KnownFields.GetOrAdd(type, static type =>
    [
        .. type.BaseType is null ? [] : Fields(type.BaseType),
        .. type.GetFields(Declared).Where(field => !StaysBehind(field.FieldType)).OrderBy(field => field.MetadataToken),
    ]);

    private Delegate? CarryDelegate(Delegate lambda)
    {
        Delegate? copy = null;
        var type = GameContext.Twin(lambda.GetType(), destination);
        foreach (var part in lambda.GetInvocationList().Where(part => part.Method.DeclaringType is not null))
        {
            var method = GameContext.Twin(part.Method, destination);
            copy = Delegate.Combine(copy, Delegate.CreateDelegate(type, Carry(part.Target), method));
        }

        if (copy is not null)
            _copies[lambda] = copy;
        return copy ?? lambda;
    }

    private void Fill(object source, object target)
    {
        // Delegates are immutable, and CarryDelegate has already built the copy whole.
        if (source is Delegate)
            return;

        if (source is Array array)
        {
            FillArray(array, (Array)target);
            return;
        }

        foreach (var (from, to) in Fields(source.GetType()).Zip(Fields(target.GetType())))
            to.SetValue(target, Carry(from.GetValue(source)));
    }

    private void FillArray(Array source, Array target)
    {
        var index = new int[source.Rank];
        foreach (var item in source)
        {
            target.SetValue(Carry(item), index);
            // Counts like an odometer, last rank fastest, in the order foreach reads. In a 2 by 3
            // array, [0,2] becomes [0,3], wraps to [0,0] and moves on to [1,0].
            for (var rank = source.Rank - 1; rank >= 0 && ++index[rank] == source.GetLength(rank); rank--)
                index[rank] = 0;
        }
    }
}
