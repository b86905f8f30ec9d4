// The runtime is one per process, so no two tests of this assembly may run at the same time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vornix.Engine.Tests.Ui;

/// <summary>Tests that run the one runtime there may be, one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RuntimeCollection
{
    public const string Name = "UI runtime";
}
