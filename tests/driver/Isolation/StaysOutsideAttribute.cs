namespace Velmora.Driver;

/// <summary>Marks a type that is never copied into the game: a lambda that runs there finds null in its place.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StaysOutsideAttribute : Attribute;
