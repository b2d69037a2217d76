// The engine keeps its state in static services (time, store, scene), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
