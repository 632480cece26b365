// Engine state is static per running host: test classes run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
