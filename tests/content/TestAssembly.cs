// The asset store and the runtime are process-wide, so tests that use them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
