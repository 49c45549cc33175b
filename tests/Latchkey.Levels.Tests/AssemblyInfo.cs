// The engine runtime and the flowchart event dispatcher are process-wide: one engine at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
