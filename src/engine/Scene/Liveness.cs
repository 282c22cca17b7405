/*
 * Tests nodes and components with a property pattern, so a null receiver gives false instead of
 * throwing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine;

/// <summary>One test for "neither absent nor destroyed".</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
