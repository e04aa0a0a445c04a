/*
 * Exercises registration, login, tokens, mailed codes and coin balances through the web calls of a
 * service that runs for one test. AskForCode requests a mailed code and reads it back, Register
 * spends it, and Login returns the token that later calls present. Time comes from a manual clock,
 * so expiry and braking depend on explicit advances. The log is captured in a queue, to be
 * searched together with the stored files.
 */
using System.Collections.Concurrent;
using System.Text;
using static Glennor.Protocol.Service;

namespace Glennor.Server.Tests;

public sealed class AccountTests : IDisposable
{
    const string Mail = "ann@example.org";
    /// <summary>
    /// In seconds, the unit in which these tests advance the clock.
    /// </summary>
    const double Day = 86_400;

    readonly ManualClock m_clock = new();
    readonly ConcurrentQueue<string> m_log = [];
    readonly TestService m_service;

    public AccountTests() => m_service = new TestService(options => options with { Clock = m_clock, Log = m_log.Enqueue });

    public void Dispose() => m_service.Dispose();

    [Fact]
    public void A_new_account_logs_in_with_nothing_on_it_and_leaves_no_secret_behind()
    {
        // Holds a quote and SQL as well as a letter outside ASCII. The first refused login below
        // tries the part before the quote, which would match if the password had been cut there.
        const string Password = "雪='; DROP TABLE accounts;--";
        var code = AskForCode();
        Assert.Equal(Accepted, Register(code, name: "小安", password: Password));

        Assert.Equal(Refused, Login("ann", "雪="));
        Assert.Equal(Refused, Login("' OR ''='", Password));
        var token = Login("ann", Password);
        Assert.NotEqual(token, Login("ann", Password));
        // The first token is used after a second login, so a new login must leave the earlier
        // token valid.
        Assert.Equal(Accepted, m_service.Post("TokenLogin", ("Token", token)));
        Assert.Equal("""{"coin":0,"P_name":"小安","CharSkinName":"","Weapon":"","win":0,"lost":0,"char_":0}""",
            m_service.Post("GetPlayerData", ("Token", token)));

        // The files are read once the service has stopped. Finding the player's name in them shows
        // that the search does see stored text, which gives meaning to the absence of password,
        // token and code.
        m_service.Stop();
        var stored = Directory.GetFiles(m_service.Options.DataFolder)
            .Select(file => Encoding.UTF8.GetString(File.ReadAllBytes(file)));
        var written = string.Concat(stored.Concat(m_log));
        Assert.Contains("小安", written);
        Assert.All([Password, token, code], secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public void A_code_is_for_one_address_once_and_not_for_long()
    {
        var stale = AskForCode();
        m_clock.Advance(16 * 60);
        Assert.Equal(Refused, Register(stale));

        var code = AskForCode();
        // A try with the wrong address does not spend the code, since the next line still succeeds
        // with it.
        Assert.Equal(Refused, Register(code, mail: "bob@example.org"));
        Assert.Equal(Accepted, Register(code));
        // Id and name are new here, so only the spent code can be the reason for the refusal.
        Assert.Equal(Refused, Register(code, id: "ann2", name: "Ann 2"));
    }

    /// <summary>
    /// Four wrong guesses leave the code usable; the fifth ends it, even for the right code.
    /// </summary>
    [Theory]
    [InlineData(4, Accepted)]
    [InlineData(5, Refused)]
    public void A_code_survives_only_a_few_wrong_guesses(int guesses, string reply)
    {
        var code = AskForCode();
        // The guess switches to 000001 when the real code is 000000, so it cannot hit by chance.
        for (var i = 0; i < guesses; i++)
            Assert.Equal(Refused, Register(code == "000000" ? "000001" : "000000"));
        Assert.Equal(reply, Register(code));
    }

    [Fact]
    public void Taken_and_unfit_names_are_refused_without_costing_the_code()
    {
        // Takes the id bob and the name Bob. BOB is refused below too, so names are compared
        // without regard to case.
        m_service.Register("bob", "Bob");
        var code = AskForCode();

        // With the two lines below this makes nine refusals, more than the five wrong guesses that
        // end a code. The code still works afterwards, so an unfit name, id or password does not
        // count as a guess.
        Assert.All(["bob", "", " ann", new string('a', 33)], id => Assert.Equal(Refused, Register(code, id: id)));
        Assert.All(["BOB", "", "A\nB", "系统提示："], name => Assert.Equal(Refused, Register(code, name: name)));
        Assert.Equal(Refused, Register(code, password: ""));
        Assert.Equal(Accepted, Register(code));
    }

    [Fact]
    public void Mail_goes_only_to_one_plain_address_and_not_without_end()
    {
        string Send(string mail) => m_service.Post("EmailVerificationCode", ("Mail", mail));

        Assert.All(["", "ann", "a@x.org,b@x.org", "Ann <a@x.org>", "a@x.org\r\nBcc: b@x.org"],
            mail => Assert.Equal(Refused, Send(mail)));
        // The fourth request differs only in case and is still refused, so both spellings share
        // one count. The five malformed addresses above used up none of the three.
        Assert.Equal([Accepted, Accepted, Accepted, Refused],
            [Send(Mail), Send(Mail), Send(Mail), Send(Mail.ToUpperInvariant())]);
        Assert.Equal(3, Directory.GetFiles(m_service.Options.Outbox).Length);
    }

    [Fact]
    public void Repeated_failures_slow_the_logins_to_that_account()
    {
        m_service.Register("ann");
        m_service.Register("bob");
        // Thirty successful logins come first, to show that success does not add to the brake.
        // Five failures then block even the right password for ann, while bob is unaffected, and
        // 30 seconds lift the block.
        for (var i = 0; i < 30; i++)
            Assert.NotEqual(Refused, Login("ann", TestService.Password));
        for (var i = 0; i < 5; i++)
            Login("ann", "guess");

        Assert.Equal(Refused, Login("ann", TestService.Password));
        Assert.NotEqual(Refused, Login("bob", TestService.Password));
        m_clock.Advance(30);
        Assert.NotEqual(Refused, Login("ann", TestService.Password));
    }

    /// <summary>
    /// With false, registration alone has to make the owner's address known; with true, a login
    /// from it has been added.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Guessing_from_many_addresses_brakes_the_guessers_and_never_the_owner(bool ownerHasLoggedIn)
    {
        const string Owner = "198.51.100.7";
        var code = AskForCode();
        Assert.Equal(Accepted, m_service.PostFrom(Owner, "Register", ("Id", "ann"), ("Name", "Ann"),
            ("EmailVerificationCode", code), ("Mail", Mail), ("Pwd", TestService.Password)));
        if (ownerHasLoggedIn)
            Assert.NotEqual(Refused, LoginFrom(Owner, TestService.Password));

        var owners = 0;
        // Each round lasts one second and brings 16 wrong guesses, 512 in all. The owner's one
        // login per round must succeed all 32 times.
        for (var round = 0; round < 32; round++)
        {
            for (var guesser = 1; guesser <= 16; guesser++)
                LoginFrom($"203.0.113.{guesser}", $"guess {round}");
            owners += LoginFrom(Owner, TestService.Password) != Refused ? 1 : 0;
            m_clock.Advance(1);
        }

        Assert.Equal(32, owners);
        // An address not seen before is refused even with the right password, until ten quiet
        // minutes have passed.
        Assert.Equal(Refused, LoginFrom("203.0.113.99", TestService.Password));
        m_clock.Advance(10 * 60);
        Assert.NotEqual(Refused, LoginFrom("203.0.113.99", TestService.Password));
    }

    [Fact]
    public void A_login_vouches_for_its_address_for_a_day_and_its_token_lasts_a_month()
    {
        var token = m_service.Register("ann");
        // A game login sends only the id, so it depends on a recent web login from the same
        // address. Zero means admitted.
        int Play() => m_service.Connect().Ask(new MsgTestPlayer { id = "ann" }).result;

        m_clock.Advance(2 * Day);
        Assert.NotEqual(0, Play());
        Assert.Equal(Accepted, m_service.Post("TokenLogin", ("Token", token)));
        Assert.Equal(0, Play());

        // Now 31 days after registration. The token login on day 2 renewed the address but did not
        // prolong the token.
        m_clock.Advance(29 * Day);
        Assert.All([token, "", "1"], bad =>
        {
            Assert.Equal(Refused, m_service.Post("TokenLogin", ("Token", bad)));
            Assert.Equal(Refused, m_service.Post("GetPlayerData", ("Token", bad)));
            Assert.Equal(GemletRefused, SetGemlet(bad, "1"));
        });
    }

    [Fact]
    public void A_balance_stays_between_nothing_and_the_largest_number()
    {
        // Each reply is the new balance, or -1 for a refused change that leaves it alone. From
        // 100, taking 101 is refused and taking 100 gives 0. At 2147483647, adding 1 would
        // overflow and taking 2147483648 would end at -1. The amount -4294967297 would become -1
        // if cut to 32 bits. The final -7 gives 2147483640, which shows that the refusals changed
        // nothing.
        var token = m_service.Register("ann");
        (string Amount, string Reply)[] steps =
        [
            ("100", "100"), ("-101", "-1"), ("-100", "0"), ("2147483647", "2147483647"), ("1", "-1"),
            ("-2147483648", "-1"), ("-4294967297", "-1"), ("-1.5", "-1"), ("", "-1"), ("-7", "2147483640"),
        ];
        Assert.Equal(steps, steps.Select(step => (step.Amount, SetGemlet(token, step.Amount))));
    }

    [Fact]
    public void Withdrawals_at_the_same_moment_cannot_overdraw()
    {
        var token = m_service.Register("ann");
        SetGemlet(token, "10");

        // Twenty-four withdrawals of 1 on four threads meet a balance of 10. Ten must succeed,
        // with the balances 9 down to 0 once each; a lost update would repeat a number.
        var replies = Enumerable.Range(0, 24).AsParallel().WithDegreeOfParallelism(4).Select(_ => SetGemlet(token, "-1"))
            .ToList();

        Assert.Equal(Enumerable.Range(0, 10), replies.Where(reply => reply != GemletRefused).Select(int.Parse).Order());
    }

    /// <summary>
    /// Each call uses up one of the mails allowed to the address, and a fourth in a row is refused.
    /// </summary>
    string AskForCode()
    {
        Assert.Equal(Accepted, m_service.Post("EmailVerificationCode", ("Mail", Mail)));
        return m_service.CodeFor(Mail);
    }

    /// <summary>
    /// The defaults form a valid registration apart from the code, so a test changes just the
    /// argument it is about.
    /// </summary>
    string Register(string code, string id = "ann", string name = "Ann", string mail = Mail, string password = "secret") =>
        m_service.Post("Register", ("Id", id), ("Name", name), ("EmailVerificationCode", code), ("Mail", mail),
            ("Pwd", password));

    string Login(string id, string password) => m_service.Post("Login", ("Id", id), ("Pwd", password));

    string LoginFrom(string address, string password) => m_service.PostFrom(address, "Login", ("Id", "ann"), ("Pwd", password));

    string SetGemlet(string token, string amount) => m_service.Post("SetGemlet", ("Token", token), ("Gemlet", amount));
}
