// raylib keeps one window per process, and the engine's facades are statics: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
