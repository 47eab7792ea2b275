namespace PaddyToPlate.Engine.Tweens;

/// <summary>
/// Handle to a timeline of tweens, intervals and callbacks that plays as one tween. Build it right
/// after <see cref="TweenEngine.Sequence"/>: once it has started (the next step) it can no longer
/// change. Tweens added to it must be fresh (not yet played, not in another sequence); from then on
/// the sequence drives them.
/// <para>
/// Playing backwards (yoyo loops, <see cref="PlayBackwards"/>) shows children in reverse but runs
/// no callbacks; callbacks run when the timeline passes them forwards. Sequences ignore eases.
/// </para>
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween tween;

    internal Sequence(TweenCore core) => tween = new Tween(core);

    public Tween AsTween => tween;

    public bool IsActive => tween.IsActive;

    public bool IsPlaying => tween.IsPlaying;

    public bool IsComplete => tween.IsComplete;

    /// <summary>Length of one pass in seconds.</summary>
    public float Duration => tween.Duration;

    public float Elapsed => tween.Elapsed;

    public static implicit operator Tween(Sequence sequence) => sequence.tween;

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    /// <summary>Adds <paramref name="item"/> at the end of the timeline.</summary>
    public Sequence Append(Tween item)
    {
        if (Buildable(out var seq) && Accept(seq, item, out var child))
        {
            seq.AddChild(child, seq.Duration, false);
        }

        return this;
    }

    /// <summary>Adds <paramref name="item"/> at the start time of the item added last.</summary>
    public Sequence Join(Tween item)
    {
        if (Buildable(out var seq) && Accept(seq, item, out var child))
        {
            seq.AddChild(child, seq.JoinTime, false);
        }

        return this;
    }

    /// <summary>Adds <paramref name="item"/> at <paramref name="atSeconds"/> from the start, overlapping what is there.</summary>
    public Sequence Insert(float atSeconds, Tween item)
    {
        if (Buildable(out var seq) && Accept(seq, item, out var child))
        {
            seq.AddChild(child, Math.Max(0f, atSeconds), false);
        }

        return this;
    }

    /// <summary>Adds <paramref name="item"/> at the start, pushing everything else later.</summary>
    public Sequence Prepend(Tween item)
    {
        if (Buildable(out var seq) && Accept(seq, item, out var child))
        {
            seq.AddChild(child, 0, true);
        }

        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (Buildable(out var seq))
        {
            seq.AppendInterval(seconds);
        }

        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (Buildable(out var seq))
        {
            seq.Shift(seconds);
        }

        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Buildable(out var seq))
        {
            seq.AddChild(Callback(seq, callback), seq.Duration, false);
        }

        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        if (Buildable(out var seq))
        {
            seq.AddChild(Callback(seq, callback), Math.Max(0f, atSeconds), false);
        }

        return this;
    }

    public Sequence PrependCallback(Action callback)
    {
        if (Buildable(out var seq))
        {
            seq.AddChild(Callback(seq, callback), 0, true);
        }

        return this;
    }

    public Sequence SetDelay(float seconds) => Wrap(tween.SetDelay(seconds));

    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart) => Wrap(tween.SetLoops(loops, loopType));

    public Sequence SetAutoKill(bool autoKill) => Wrap(tween.SetAutoKill(autoKill));

    public Sequence SetIndependentUpdate(bool independent = true) => Wrap(tween.SetIndependentUpdate(independent));

    public Sequence SetTarget(object? target) => Wrap(tween.SetTarget(target));

    public Sequence OnStart(Action? action) => Wrap(tween.OnStart(action));

    public Sequence OnUpdate(Action? action) => Wrap(tween.OnUpdate(action));

    public Sequence OnComplete(Action? action) => Wrap(tween.OnComplete(action));

    public Sequence OnKill(Action? action) => Wrap(tween.OnKill(action));

    public Sequence OnRewind(Action? action) => Wrap(tween.OnRewind(action));

    public Sequence Pause() => Wrap(tween.Pause());

    public Sequence Play() => Wrap(tween.Play());

    public Sequence PlayForward() => Wrap(tween.PlayForward());

    public Sequence PlayBackwards() => Wrap(tween.PlayBackwards());

    public Sequence Rewind() => Wrap(tween.Rewind());

    public Sequence Restart() => Wrap(tween.Restart());

    public void Complete() => tween.Complete();

    public void Kill(bool complete = false) => tween.Kill(complete);

    public bool Equals(Sequence other) => tween.Equals(other.tween);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => tween.GetHashCode();

    private static TweenCore Callback(TweenCore seq, Action callback)
    {
        var c = seq.Engine.RentChild(TweenKind.Callback);
        c.Callback = callback;
        return c;
    }

    private static bool Accept(TweenCore seq, Tween item, out TweenCore child)
    {
        // A dead handle (its target destroyed, say) adds nothing rather than failing the caller.
        child = item.Core!;
        if (child is null)
        {
            return false;
        }

        if (ReferenceEquals(child, seq))
        {
            throw new InvalidOperationException("A sequence cannot contain itself.");
        }

        if (child.Parent is not null)
        {
            throw new InvalidOperationException("The tween already belongs to a sequence.");
        }

        if (child.Started || child.DelayElapsed > 0)
        {
            throw new InvalidOperationException("A tween that has started playing cannot join a sequence.");
        }

        return true;
    }

    private bool Buildable(out TweenCore seq)
    {
        seq = tween.Core!;
        if (seq is null)
        {
            return false;
        }

        if (seq.Started || seq.DelayElapsed > 0 || seq.Parent is not null)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started or joined another sequence.");
        }

        return true;
    }

    private Sequence Wrap(Tween _) => this;
}
