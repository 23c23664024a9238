// Engine state (the current context, the seeded random) is process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
