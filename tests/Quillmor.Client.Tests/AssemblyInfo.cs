// The client keeps its state in statics, which these tests share.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
