namespace PaddyToPlate.Engine.Timing;

/// <summary>An action with up to three captured arguments, run once by the scheduler.</summary>
internal abstract class DelayedAction
{
    public static DelayedAction Of(Action action) => new Call0(action);

    public static DelayedAction Of<T1>(Action<T1> action, T1 a) => new Call1<T1>(action, a);

    public static DelayedAction Of<T1, T2>(Action<T1, T2> action, T1 a, T2 b) => new Call2<T1, T2>(action, a, b);

    public static DelayedAction Of<T1, T2, T3>(Action<T1, T2, T3> action, T1 a, T2 b, T3 c) => new Call3<T1, T2, T3>(action, a, b, c);

    public abstract void Invoke();

    private sealed class Call0(Action action) : DelayedAction
    {
        public override void Invoke() => action();
    }

    private sealed class Call1<T1>(Action<T1> action, T1 a) : DelayedAction
    {
        public override void Invoke() => action(a);
    }

    private sealed class Call2<T1, T2>(Action<T1, T2> action, T1 a, T2 b) : DelayedAction
    {
        public override void Invoke() => action(a, b);
    }

    private sealed class Call3<T1, T2, T3>(Action<T1, T2, T3> action, T1 a, T2 b, T3 c) : DelayedAction
    {
        public override void Invoke() => action(a, b, c);
    }
}
