// The game keeps its state in statics, as one running game would; tests that boot it must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
