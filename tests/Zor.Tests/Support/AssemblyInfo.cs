// The game's services are statics (the kit, the string table, the statistics hub): tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
