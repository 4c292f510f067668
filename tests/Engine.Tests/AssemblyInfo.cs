// Several tests swap process-wide services (the store, the device, the log): run them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
