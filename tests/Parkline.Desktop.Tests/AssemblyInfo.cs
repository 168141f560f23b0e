// Window tests each start a program with its own Xvfb; running them one at a time keeps software GL
// from starving them of cores.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
