// The framework's state is static (event bus, singletons); game tests share it, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
