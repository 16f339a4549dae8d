// One game runs at a time in a process, so the tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
