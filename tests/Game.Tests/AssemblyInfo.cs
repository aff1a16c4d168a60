// Tests share App.Current and other process-wide state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
