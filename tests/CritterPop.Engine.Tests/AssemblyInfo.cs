// The engine keeps the running world in one static slot, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
