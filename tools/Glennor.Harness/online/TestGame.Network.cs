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

    /// <summary>
    /// Counts, from now on, the game server's answers to the online scene's greeting: its notice and the login. Each opens a
    /// message box, and on a busy machine the second comes frames after the first and covers whatever is clicked next. The
    /// result tells whether both have come as often as the scene has been entered.
    /// </summary>
    public static Func<int, bool> HearGreetings()
    {
        var heard = new int[2];
        NetManager.AddMsgListener(nameof(MsgGameNotice), _ => heard[0]++);
        NetManager.AddMsgListener(nameof(MsgTestPlayer), _ => heard[1]++);
        return visits => heard.All(count => count >= visits);
    }
}
