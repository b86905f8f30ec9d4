// The game keeps its managers in static fields, as one running game does; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
