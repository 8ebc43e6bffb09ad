// The engine is static, so its tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
