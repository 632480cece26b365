[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: OwnDataFolder]
