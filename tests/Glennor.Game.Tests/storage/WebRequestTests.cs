/*
 * Checks WebRequest against a misbehaving LocalWebServer and against local files. Network requests
 * need Await, which steps the game until they are done, while local reads and refusals are
 * complete as soon as Get returns.
 */
using static Glennor.Game.Tests.LocalWebServer;

namespace Glennor.Game.Tests;

public sealed class WebRequestTests : IDisposable
{
    readonly TestGame m_game = TestGame.With(_ => { });
    readonly LocalWebServer m_server = new() { Files = { ["file"] = new byte[1000] } };

    /// <summary>
    /// The body has 1000 bytes, so a limit of 1000 admits it and 999 is one too few. With NoLength
    /// no header gives the size away, and the excess shows only as bytes arrive.
    /// </summary>
    [Theory]
    [InlineData("missing", Fault.None, 1000, 20, "404")]
    [InlineData("file", Fault.CutOffHalfWay, 1000, 20, "")]
    [InlineData("file", Fault.StallHalfWay, 1000, 0.2f, "timed out")]
    [InlineData("file", Fault.None, 999, 20, "larger")]
    [InlineData("file", Fault.NoLength, 999, 20, "larger")]
    public void A_failed_request_says_why_and_shows_no_part_of_the_body(string path, Fault fault, int limit, float timeout,
        string why)
    {
        m_server.Misbehaviour = fault;
        using var request = WebRequest.Get(m_server.Url + path, limit, timeout);
        Await(m_game, () => request.IsDone);

        Assert.Contains(why, request.Error);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void Local_files_are_read_whatever_their_name_and_other_schemes_are_refused()
    {
        // In a URL a bare # starts a fragment and %41 reads as A, so FileUrl has to escape both.
        string path = Path.Combine(Folders.Root, "雪 #1 %41.txt");
        SafeFile.WriteText(path, "snow");

        Assert.Equal("snow", WebRequest.Get(WebRequest.FileUrl(path)).Text);
        Assert.All([WebRequest.FileUrl(path + "x"), "ftp://localhost/x", ""], url => Assert.NotNull(WebRequest.Get(url).Error));
    }

    public void Dispose()
    {
        m_server.Dispose();
        m_game.Dispose();
    }
}
