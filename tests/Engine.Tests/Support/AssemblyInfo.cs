// The engine's facades (App, Assets, Log, the current world) are statics: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
