using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Glennor.Harness;

public sealed partial class TestGame
{
    /// <summary>Steps until something has come over the network, which takes real time whatever the stepped clock says.</summary>
    public void Await(Func<bool> condition, float realSeconds =
        15, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (watch.Elapsed.TotalSeconds > realSeconds)
                throw new TimeoutException($"Still not so after {realSeconds} real seconds: {description}");
            Step();
        }
    }
}
