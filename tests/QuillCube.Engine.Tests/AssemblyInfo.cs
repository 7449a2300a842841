// The engine keeps process-wide state (objects, log sinks, preferences, the main-thread queue, environment
// variables read by the data folder); each test gets a fresh engine from its HeadlessHost, one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
