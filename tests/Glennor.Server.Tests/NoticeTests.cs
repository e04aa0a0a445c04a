/*
 * Checks how the service reads the host's notice.txt: an unusable one must stop the start quickly
 * with a one-line error, and a good one must reach players trimmed. The first test starts
 * ServiceHost directly on a temporary folder, while the second restarts a TestService around the
 * new file.
 */
using System.Diagnostics;

namespace Glennor.Server.Tests;

public sealed class NoticeTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("glennor-notice-").FullName;

    string NoticePath => Path.Combine(m_folder, "notice.txt");

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    public static TheoryData<string> OddNotices => ["three gigabytes", "a pipe that nobody writes to", "2,001 letters"];

    [Theory]
    [MemberData(nameof(OddNotices))]
    public async Task An_odd_notice_stops_the_start_at_once_with_one_line_that_says_why(string notice)
    {
        switch (notice)
        {
            case "three gigabytes":
                // Sets the length without writing any content. The L matters, since 3 << 30
                // overflows an int.
                using (var file = File.Create(NoticePath))
                    file.SetLength(3L << 30);
                break;
            case "a pipe that nobody writes to":
                // Opening a pipe for reading normally blocks until somebody writes, so a careless
                // read would hang the start.
                Process.Start("mkfifo", NoticePath).WaitForExit();
                break;
            default:
                File.WriteAllText(NoticePath, new string('雪', 2001));
                break;
        }

        var start = ServiceHost.Start(new ServerOptions(m_folder) { GamePort = 0, WebPort = 0 });

        // The time limit turns a hanging start into a TimeoutException, which fails the assertion.
        var error = await Assert.ThrowsAsync<CannotServeException>(() => start.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Contains("notice.txt", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void The_hosts_notice_is_read_as_text_whatever_surrounds_it()
    {
        using var service = new TestService();
        service.Stop();
        File.WriteAllText(Path.Combine(service.Options.DataFolder, "notice.txt"), "\uFEFF\n  雪 tonight: races at nine.  \n\n");
        service.Start();

        Assert.Equal("雪 tonight: races at nine.", service.Connect().Ask(new MsgGameNotice()).Notice);
    }
}
