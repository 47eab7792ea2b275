namespace PaddyToPlate.Engine.Timing;

/// <summary>
/// An action with up to three captured arguments, run once by the scheduler. The calls come and go
/// all the time on a busy farm, so each kind is pooled (per thread: worlds on different threads
/// share nothing): a call goes back to its pool once it has run. Nothing outside the scheduler
/// holds one, so a reused call is never seen twice.
/// </summary>
internal abstract class DelayedAction
{
    public static DelayedAction Of(Action action) => Call0.Rent(action);

    public static DelayedAction Of<T1>(Action<T1> action, T1 a) => Call1<T1>.Rent(action, a);

    public static DelayedAction Of<T1, T2>(Action<T1, T2> action, T1 a, T2 b) => Call2<T1, T2>.Rent(action, a, b);

    public static DelayedAction Of<T1, T2, T3>(Action<T1, T2, T3> action, T1 a, T2 b, T3 c) => Call3<T1, T2, T3>.Rent(action, a, b, c);

    /// <summary>Puts <paramref name="calls"/> more calls without an argument in this thread's pool.</summary>
    public static void Prewarm(int calls) => Call0.Fill(calls);

    /// <summary>Puts <paramref name="calls"/> more calls with one argument of type <typeparamref name="T1"/> in this thread's pool.</summary>
    public static void Prewarm<T1>(int calls) => Call1<T1>.Fill(calls);

    /// <summary>Runs the call, then gives it back to its pool (even when the action throws).</summary>
    public void RunOnce()
    {
        try
        {
            Invoke();
        }
        finally
        {
            Return();
        }
    }

    /// <summary>Gives a call that will never run back to its pool.</summary>
    public void Discard() => Return();

    protected abstract void Invoke();

    protected abstract void Return();

    private sealed class Call0 : DelayedAction
    {
        [ThreadStatic]
        private static Stack<Call0>? pool;
        private Action? action;

        public static Call0 Rent(Action action)
        {
            var call = pool is { Count: > 0 } p ? p.Pop() : new Call0();
            call.action = action;
            return call;
        }

        public static void Fill(int calls)
        {
            for (var i = 0; i < calls; i++)
            {
                new Call0().Return();
            }
        }

        protected override void Invoke() => action!();

        protected override void Return()
        {
            action = null;
            (pool ??= new Stack<Call0>()).Push(this);
        }
    }

    private sealed class Call1<T1> : DelayedAction
    {
        [ThreadStatic]
        private static Stack<Call1<T1>>? pool;
        private Action<T1>? action;
        private T1 a = default!;

        public static Call1<T1> Rent(Action<T1> action, T1 a)
        {
            var call = pool is { Count: > 0 } p ? p.Pop() : new Call1<T1>();
            (call.action, call.a) = (action, a);
            return call;
        }

        public static void Fill(int calls)
        {
            for (var i = 0; i < calls; i++)
            {
                new Call1<T1>().Return();
            }
        }

        protected override void Invoke() => action!(a);

        protected override void Return()
        {
            (action, a) = (null, default!);
            (pool ??= new Stack<Call1<T1>>()).Push(this);
        }
    }

    private sealed class Call2<T1, T2> : DelayedAction
    {
        [ThreadStatic]
        private static Stack<Call2<T1, T2>>? pool;
        private Action<T1, T2>? action;
        private T1 a = default!;
        private T2 b = default!;

        public static Call2<T1, T2> Rent(Action<T1, T2> action, T1 a, T2 b)
        {
            var call = pool is { Count: > 0 } p ? p.Pop() : new Call2<T1, T2>();
            (call.action, call.a, call.b) = (action, a, b);
            return call;
        }

        protected override void Invoke() => action!(a, b);

        protected override void Return()
        {
            (action, a, b) = (null, default!, default!);
            (pool ??= new Stack<Call2<T1, T2>>()).Push(this);
        }
    }

    private sealed class Call3<T1, T2, T3> : DelayedAction
    {
        [ThreadStatic]
        private static Stack<Call3<T1, T2, T3>>? pool;
        private Action<T1, T2, T3>? action;
        private T1 a = default!;
        private T2 b = default!;
        private T3 c = default!;

        public static Call3<T1, T2, T3> Rent(Action<T1, T2, T3> action, T1 a, T2 b, T3 c)
        {
            var call = pool is { Count: > 0 } p ? p.Pop() : new Call3<T1, T2, T3>();
            (call.action, call.a, call.b, call.c) = (action, a, b, c);
            return call;
        }

        protected override void Invoke() => action!(a, b, c);

        protected override void Return()
        {
            (action, a, b, c) = (null, default!, default!, default!);
            (pool ??= new Stack<Call3<T1, T2, T3>>()).Push(this);
        }
    }
}
