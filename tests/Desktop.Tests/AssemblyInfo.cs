// The engine has one current runtime per process and a static log; tests take turns with them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
