using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Tests.Engine;

/// <summary>
/// The game's event lists call listeners exactly as the multicast delegates they replace did: each
/// script is played on a delegate and on a list, and both must call the same listeners in the same
/// order, raise after raise.
/// </summary>
public sealed class HandlerListTests
{
    // A script: "+a" adds listener a, "-a" removes it, "r" raises. A listener whose name is followed
    // by '!' changes the list as it is called ("a!-b": when a is called it removes b; "a!+c" adds c).
    [Theory]
    [InlineData("+a +b +c r")]
    [InlineData("+a +b +a r -a r -a r -a r")]
    [InlineData("+a +b -c r -b -b r")]
    [InlineData("+a!-a +b r r")]
    [InlineData("+a!-b +b +c r r")]
    [InlineData("+a!+c +b r r")]
    [InlineData("+a +b!-a +c r r")]
    [InlineData("+a!r +b r")]
    public void Listeners_are_called_as_a_multicast_delegate_calls_them(string script)
    {
        Assert.Equal(Play(script, delegates: true), Play(script, delegates: false));
    }

    [Fact]
    public void A_listener_made_of_several_is_added_and_removed_as_one_run()
    {
        var calls = new List<string>();
        Action<int> a = _ => calls.Add("a");
        Action<int> b = _ => calls.Add("b");
        var list = new HandlerList<Action<int>>();
        Action<int>? multicast = null;
        foreach (var (add, listener) in new[] { (true, a), (true, b), (true, a + b), (false, b + a), (false, b + b), (false, a + b) })
        {
            if (add)
            {
                list.Add(listener);
                multicast += listener;
            }
            else
            {
                list.Remove(listener);
                multicast -= listener;
            }

            calls.Clear();
            multicast?.Invoke(0);
            var expected = calls.ToArray();
            calls.Clear();
            list.Raise(0);
            Assert.Equal(expected, calls);
        }
    }

    private static List<string> Play(string script, bool delegates)
    {
        var calls = new List<string>();
        Action<int>? multicast = null;
        var list = new HandlerList<Action<int>>();
        var listeners = new Dictionary<char, Action<int>>();
        var depth = 0;

        void Raise()
        {
            if (depth > 2)
            {
                return;
            }

            depth++;
            if (delegates)
            {
                multicast?.Invoke(0);
            }
            else
            {
                list.Raise(0);
            }

            depth--;
            calls.Add("|");
        }

        void Apply(string step)
        {
            if (step == "r")
            {
                Raise();
                return;
            }

            var listener = Listener(step[1..]);
            switch (step[0], delegates)
            {
                case ('+', true): multicast += listener; break;
                case ('+', false): list.Add(listener); break;
                case (_, true): multicast -= listener; break;
                default: list.Remove(listener); break;
            }
        }

        Action<int> Listener(string token)
        {
            var name = token[0];
            if (!listeners.TryGetValue(name, out var listener))
            {
                var effect = token.Contains('!') ? token[(token.IndexOf('!') + 1)..] : null;
                listener = _ =>
                {
                    calls.Add(name.ToString());
                    if (effect is not null)
                    {
                        Apply(effect);
                    }
                };
                listeners[name] = listener;
            }

            return listener;
        }

        foreach (var step in script.Split(' '))
        {
            Apply(step);
        }

        return calls;
    }
}
