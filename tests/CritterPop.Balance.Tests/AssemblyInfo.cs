// The curve tests retune levels in memory for a moment; nothing else may play meanwhile.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
