namespace Marvolen.Tests.Net;

/// <summary>Tests that weigh the process's heap, and so run while no other test allocates.</summary>
[CollectionDefinition(nameof(AloneInProcess), DisableParallelization = true)]
public sealed class AloneInProcess;
