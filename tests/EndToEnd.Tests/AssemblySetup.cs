// Each window test program draws with a software renderer: a few at a time keep the machine responsive.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
