// The engine keeps one runtime per process, as a game does; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
