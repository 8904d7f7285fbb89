// The game keeps a few global statics for the whole run, as a shipped game does; tests that share them
// run one after another, each starting from the statics' program-start values.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
