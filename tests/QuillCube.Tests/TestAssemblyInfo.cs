// The app keeps process-wide state (the player data, the preferences, the engine's scene and clock), so the
// tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
