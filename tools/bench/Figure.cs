namespace Vornix.Bench;

/// <summary>One measured figure, printed as a line of its name, its value and its unit.</summary>
public sealed record Figure(string Name, double Value, string Unit)
{
    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###} {Unit}");
}
