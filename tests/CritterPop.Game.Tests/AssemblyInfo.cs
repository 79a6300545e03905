// Game tests share static state (the current save, the data folder, the log), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
