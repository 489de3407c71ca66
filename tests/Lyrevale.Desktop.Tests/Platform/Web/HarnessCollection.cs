namespace Lyrevale.Desktop.Tests.Platform.Web;

/// <summary>Tests that run the game harness, one at a time: a harness owns the managers' instance slots.</summary>
[CollectionDefinition(nameof(HarnessCollection), DisableParallelization = true)]
public sealed class HarnessCollection;
