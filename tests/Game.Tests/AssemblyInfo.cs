// Game scripts reach their services through statics (the sound manager, the toast presenter, the stored values),
// so tests that build worlds must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
