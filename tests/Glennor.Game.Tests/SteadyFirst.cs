using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Glennor.Game.Tests.SteadyFirst", "Glennor.Game.Tests")]

namespace Glennor.Game.Tests;

/// <summary>
/// Runs the tests of a steady frame's garbage before all others, so that their game starts in a process that no earlier game
/// has used, as a player's does. Hundreds of games before it leave state behind that makes a frame allocate now and then.
/// </summary>
public sealed class SteadyFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => collection.DisplayName.EndsWith('.' + nameof(GarbageTests), StringComparison.Ordinal) ? 0 : 1);
}
