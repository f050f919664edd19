// Game state lives in statics (stored values, analytics), so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
