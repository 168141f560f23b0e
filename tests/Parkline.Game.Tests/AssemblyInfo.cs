// The game's scripts share static flags across the process, as they do across scene reloads.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
