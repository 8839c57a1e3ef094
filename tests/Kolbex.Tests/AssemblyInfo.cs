// Tests share process-wide state (working folder, console, the runtime's statics); run them one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
