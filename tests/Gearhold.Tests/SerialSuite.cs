// The game keeps its shared values in process-wide statics, and every new world sets them back to their
// start (SharedValues.ResetAll): two tests building worlds at the same time would reset or change each
// other's game halfway. So the suite runs one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
