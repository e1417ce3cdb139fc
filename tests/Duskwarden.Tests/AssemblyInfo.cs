// The game keeps its run state in static fields, as the platform's games do; tests share it, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
