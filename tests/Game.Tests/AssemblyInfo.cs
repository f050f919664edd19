// Game scripts reach their services through statics (the stored values, the sound manager, the toast presenter,
// analytics), so tests that build worlds must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
