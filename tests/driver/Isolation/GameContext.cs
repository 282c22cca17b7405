/*
 * Runs a lambda in a second load of the project's assemblies, so that it sees statics of its own.
 * Invoke carries the lambda's captured variables in, calls the twin of its method, and carries the
 * changes and the result back out. The Twin methods find the matching type or method by metadata
 * token, which works because both contexts load the same assembly file.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Velmora.Driver;

/// <summary>A private copy of the project's assemblies and their statics. Libraries and the server are shared.</summary>
[StaysOutside]
internal sealed class GameContext() : AssemblyLoadContext($"Game {Guid.NewGuid()}")
{
    private static readonly ConcurrentDictionary<(Type, AssemblyLoadContext), Type> Known = new();

    /// <summary>Runs a lambda against this context's statics. Captured variables are copied in and back out.</summary>
    public object? Invoke(Delegate lambda)
    {
        var home = GetLoadContext(lambda.Method.Module.Assembly)!;
        var inward = new Crossing(this);
        var target = inward.Carry(lambda.Target);
        try
        {
            // The lambda must take no parameters. DoNotWrapExceptions lets its exception arrive as
            // itself, which the catch below relies on. After an exception nothing is copied back.
            var result = Twin(lambda.Method, this).Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
            return inward.Return(home).CarryResult(result);
        }
        catch (Exception failure) when (failure.GetType() == Twin(typeof(DriverException), this))
        {
            // The game's DriverException is another type than the caller's, so a catch there would
            // miss it.
            throw new DriverException(failure.Message, failure);
        }
    }

    /// <summary>The same type as <paramref name="context"/> knows it.</summary>
    public static Type Twin(Type type, AssemblyLoadContext context) => Known.GetOrAdd((type, context), FindTwin);

    public static MethodInfo Twin(MethodInfo method, AssemblyLoadContext context)
    {
        // The name only narrows the search; the token tells overloads apart.
        var twin = (MethodInfo)Twin(method.DeclaringType!, context)
            .GetMember(method.Name, MemberTypes.Method, Crossing.Declared | BindingFlags.Static)
            .First(member => member.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod ? twin.MakeGenericMethod(Twins(method.GetGenericArguments(), context)) : twin;
    }

    /// <summary>
    /// Null hands the request to the default context, which is how libraries come to be shared.
    /// </summary>
    protected override Assembly? Load(AssemblyName name) =>
        IsPrivate(name) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;

    private static bool IsPrivate(AssemblyName assembly) =>
        assembly.Name is { } name && name.StartsWith("Velmora.", StringComparison.Ordinal) && name != "Velmora.Server";

    private static Type[] Twins(Type[] types, AssemblyLoadContext context) => [.. types.Select(type => Twin(type, context))];

    private static Type FindTwin((Type Type, AssemblyLoadContext Context) key)
    {
        var (type, context) = key;
        if (type.IsArray)
        {
            var element = Twin(type.GetElementType()!, context);
            // A plain array and a one-dimensional array made with a rank are different types,
            // hence the two calls.
            return type.IsSZArray ? element.MakeArrayType() : element.MakeArrayType(type.GetArrayRank());
        }

        // List<T> belongs to a library even when T is the project's, so the arguments need twins
        // of their own.
        if (type.IsConstructedGenericType)
            return Twin(type.GetGenericTypeDefinition(), context).MakeGenericType(Twins(type.GenericTypeArguments, context));

        var assembly = type.Assembly.GetName();
        return IsPrivate(assembly) ? context.LoadFromAssemblyName(assembly).ManifestModule.ResolveType(type.MetadataToken) : type;
    }
}
