namespace Velmora.Tests;

/// <summary>Tests that touch the engine's or the game's static state directly share this collection, so they take turns.</summary>
[CollectionDefinition(Name)]
public sealed class StaticState
{
    public const string Name = "Static state";
}
