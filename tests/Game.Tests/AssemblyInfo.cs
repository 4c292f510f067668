// The game keeps its state in process-wide statics (the store, the device, the scene choice): run tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
