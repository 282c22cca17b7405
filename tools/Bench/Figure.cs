/*
 * Holds one benchmark result and formats it as name, value and unit.
 */
namespace Velmora.Tools;

/// <summary>One measured number.</summary>
public readonly record struct Figure(string Name, double Value, string Unit)
{
    public override string ToString() => $"{Name} {Value:0.###} {Unit}";
}
