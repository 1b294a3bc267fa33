namespace Plinthos.Tests;

/// <summary>Tests that start the app or touch the engine's static state (current scene, clock, screen, input, log) run one at a time.</summary>
[CollectionDefinition("App", DisableParallelization = true)]
public sealed class AppCollection
{
}
