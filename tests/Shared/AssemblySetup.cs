// The engine and the game keep global state (the current engine, static holders, the message hub),
// so the tests of an assembly run one after another, each in a fresh TestWorld.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
