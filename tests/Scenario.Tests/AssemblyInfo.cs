// The client lives in statics, so its tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
