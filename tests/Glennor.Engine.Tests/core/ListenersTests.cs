namespace Glennor.Engine.Tests;

public sealed class ListenersTests
{
    delegate void Heard(List<string> heard, int depth);

    // "+name" joins, "-name" leaves: the listeners must call what a plain event would, in the same order.
    [Theory]
    [InlineData("+a +b +c")]
    [InlineData("+a +b +a -a")]
    [InlineData("+a +b -a +a -c")]
    [InlineData("+a -a -a +b")]
    public void Joining_and_leaving_keep_an_events_order(string script)
    {
        var handlers = new Dictionary<string, Heard>();
        Assert.Equal(Play(new PlainEvent()), Play(new ListenedEvent()));

        List<string> Play(IEvent raised)
        {
            foreach (var step in script.Split(' '))
            {
                var name = step[1..];
                var handler = handlers.TryGetValue(name, out var kept) ? kept : handlers[name] = (heard, _) => heard.Add(name);
                if (step[0] == '+')
                    raised.Add(handler);
                else
                    raised.Remove(handler);
            }

            var heard = new List<string>();
            raised.Raise(heard, 0);
            return heard;
        }
    }

    [Fact]
    public void A_call_reaches_those_there_were_when_it_began_and_a_call_within_it_those_there_are_then()
    {
        static List<string> Play(IEvent raised)
        {
            Heard late = (heard, depth) => heard.Add($"late{depth}");
            Heard leaving = (heard, depth) => heard.Add($"leaving{depth}");
            raised.Add((heard, depth) =>
            {
                heard.Add($"first{depth}");
                if (depth > 0)
                    return;
                raised.Remove(leaving);
                raised.Add(late);
            });
            raised.Add((heard, depth) =>
            {
                if (depth == 0)
                    raised.Raise(heard, 1);
            });
            raised.Add(leaving);
            var heard = new List<string>();
            raised.Raise(heard, 0);
            raised.Raise(heard, 2);
            return heard;
        }

        List<string> expected = ["first0", "first1", "late1", "leaving0", "first2", "late2"];
        Assert.Equal(expected, Play(new PlainEvent()));
        Assert.Equal(expected, Play(new ListenedEvent()));
    }

    [Fact]
    public void Joining_leaving_and_calling_make_no_garbage_once_warm()
    {
        var listeners = new Listeners<Heard>();
        var heard = new List<string>();
        Heard a = (list, _) => list.Clear();
        Heard b = (_, _) => { };
        void Round()
        {
            listeners.Add(a);
            listeners.Add(b);
            foreach (var handler in listeners.Calling())
                handler(heard, 0);
            listeners.Remove(a);
            foreach (var handler in listeners.Calling())
                handler(heard, 0);
            listeners.Remove(b);
        }

        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Round();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    interface IEvent
    {
        void Add(Heard handler);

        void Remove(Heard handler);

        void Raise(List<string> heard, int depth);
    }

    sealed class PlainEvent : IEvent
    {
        event Heard? Raised;

        public void Add(Heard handler) => Raised += handler;

        public void Remove(Heard handler) => Raised -= handler;

        public void Raise(List<string> heard, int depth) => Raised?.Invoke(heard, depth);
    }

    sealed class ListenedEvent : IEvent
    {
        readonly Listeners<Heard> m_listeners = new();

        public void Add(Heard handler) => m_listeners.Add(handler);

        public void Remove(Heard handler) => m_listeners.Remove(handler);

        public void Raise(List<string> heard, int depth)
        {
            foreach (var handler in m_listeners.Calling())
                handler(heard, depth);
        }
    }
}
