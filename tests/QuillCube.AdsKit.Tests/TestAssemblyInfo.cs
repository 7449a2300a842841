// The kit keeps process-wide state (its slots, dispatcher and object, the engine's scene, clock and
// preferences), so the tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
