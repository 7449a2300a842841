// The engine's state is process-wide; each test gets a fresh engine from its HeadlessHost, one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
