// Several tests build their scenes on the in-process headless engine to find widget rectangles, and
// one engine runs per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
