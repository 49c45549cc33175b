// The engine runtime, the log capture and the flowchart event dispatcher are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
