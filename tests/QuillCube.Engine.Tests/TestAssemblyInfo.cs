// The engine keeps process-wide state (log sinks, preferences, the main-thread queue, environment variables
// read by the data folder), so tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
