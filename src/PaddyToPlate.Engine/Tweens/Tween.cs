namespace PaddyToPlate.Engine.Tweens;

/// <summary>
/// Handle to a running tween (or sequence). Copy it freely; once the tween is killed every call on
/// the handle does nothing and <see cref="IsActive"/> is false, even after the engine reuses the
/// tween's object for a new tween. <c>default(Tween)</c> is such a dead handle.
/// <para>
/// Setters return the handle so they chain: <c>t.DoMove(p, 1f).SetEase(Ease.OutBack).OnComplete(Done)</c>.
/// Set options before the tween first plays (the step after its creation); start values are read
/// at that moment. A tween placed in a <see cref="Sequence"/> is driven by it: its own playback
/// controls (pause, kill, complete, rewind…) and timing setters are ignored from then on.
/// </para>
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    /// <summary>Alive: not yet killed (a finished auto-kill tween is killed).</summary>
    public bool IsActive => core is not null && core.Version == version && !core.Killed;

    /// <summary>Alive and advancing (not paused, not stopped at an end). A tween inside a sequence reports its sequence's state.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!IsActive)
            {
                return false;
            }

            var c = core!;
            while (c.Parent is not null)
            {
                c = c.Parent;
            }

            return c.Playing;
        }
    }

    /// <summary>Alive and resting at its end (kept by <see cref="SetAutoKill"/> false).</summary>
    public bool IsComplete => IsActive && core!.AtEnd;

    /// <summary>Seconds of one loop (for a sequence, its length), without the delay.</summary>
    public float Duration => IsActive ? (float)core!.Duration : 0f;

    /// <summary>Seconds played so far over all loops, without the delay.</summary>
    public float Elapsed => IsActive ? (float)core!.Position : 0f;

    public int Loops => IsActive ? core!.Loops : 0;

    public object? Target => IsActive ? core!.Target : null;

    internal TweenCore? Core => IsActive ? core : null;

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    /// <summary>Waits this long (scaled or unscaled like the tween) before the first play.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Editable(out var c) && c.Parent is null)
        {
            c.Delay = seconds > 0 && float.IsFinite(seconds) ? seconds : 0f;
        }

        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (Editable(out var c))
        {
            c.Ease = ease;
            c.Curve = null;
            c.EaseFunction = null;
        }

        return this;
    }

    /// <param name="ease">The shape.</param>
    /// <param name="overshootOrAmplitude">Back: overshoot (default 1.70158); Elastic: amplitude.</param>
    /// <param name="period">Elastic: oscillation period as a fraction of the tween (default 0.3).</param>
    public Tween SetEase(Ease ease, float overshootOrAmplitude, float period = float.NaN)
    {
        if (Editable(out var c))
        {
            c.Ease = ease;
            c.Overshoot = overshootOrAmplitude;
            c.Period = period;
            c.Curve = null;
            c.EaseFunction = null;
        }

        return this;
    }

    /// <summary>Eases along a curve: progress 0 … 1 is mapped onto the curve's time span; its value is the eased progress.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        if (Editable(out var c))
        {
            c.Curve = curve;
            c.EaseFunction = null;
        }

        return this;
    }

    /// <summary>Eases with a function from progress 0 … 1 to eased progress.</summary>
    public Tween SetEase(Func<float, float> ease)
    {
        if (Editable(out var c))
        {
            c.EaseFunction = ease;
            c.Curve = null;
        }

        return this;
    }

    /// <summary>Plays <paramref name="loops"/> passes (-1: forever). Inside a sequence, forever counts as once.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Editable(out var c) && c.Parent is null)
        {
            c.Loops = loops < 0 ? -1 : loops == 0 ? 1 : loops;
            c.LoopType = loopType;
        }

        return this;
    }

    /// <summary>The end value is an offset from the start value ("by" instead of "to").</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Editable(out var c) && !c.Started && !c.ValuesCaptured)
        {
            c.Relative = relative;
        }

        return this;
    }

    /// <summary>
    /// Plays from the given value to the current one: the current value is read now and the given
    /// value is shown at once. With <paramref name="relative"/> (or an earlier <see cref="SetRelative"/>)
    /// the start is current + given. Paths and look-at tweens ignore this.
    /// </summary>
    public Tween From(bool relative = false)
    {
        if (Editable(out var c))
        {
            c.MakeFrom(relative);
        }

        return this;
    }

    /// <summary>With false the tween survives its completion, to be played again forwards or backwards; kill it when done.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        if (Editable(out var c))
        {
            c.AutoKill = autoKill;
        }

        return this;
    }

    /// <summary>Advances by unscaled time, so time scale 0 (adverts, pauses) does not stop it.</summary>
    public Tween SetIndependentUpdate(bool independent = true)
    {
        if (Editable(out var c))
        {
            c.Independent = independent;
        }

        return this;
    }

    /// <summary>The object this tween belongs to, for <see cref="TweenEngine.Kill"/> and destruction.</summary>
    public Tween SetTarget(object? target)
    {
        if (Editable(out var c))
        {
            c.Target = target;
        }

        return this;
    }

    /// <summary>Called when the tween first plays (after its delay). Replaces an earlier handler.</summary>
    public Tween OnStart(Action? action)
    {
        if (Editable(out var c))
        {
            c.OnStart = action;
        }

        return this;
    }

    /// <summary>Called after every step that changed the tween.</summary>
    public Tween OnUpdate(Action? action)
    {
        if (Editable(out var c))
        {
            c.OnUpdate = action;
        }

        return this;
    }

    /// <summary>Called when the tween reaches its end playing forwards (every time, if it is not auto-killed).</summary>
    public Tween OnComplete(Action? action)
    {
        if (Editable(out var c))
        {
            c.OnComplete = action;
        }

        return this;
    }

    /// <summary>Called when the tween is killed, whether by completion, by a call or by its target's destruction.</summary>
    public Tween OnKill(Action? action)
    {
        if (Editable(out var c))
        {
            c.OnKill = action;
        }

        return this;
    }

    /// <summary>Called when the tween is rewound, or reaches its start playing backwards.</summary>
    public Tween OnRewind(Action? action)
    {
        if (Editable(out var c))
        {
            c.OnRewind = action;
        }

        return this;
    }

    public Tween Pause()
    {
        if (Controllable(out var c))
        {
            c.Playing = false;
        }

        return this;
    }

    /// <summary>Resumes in the current direction.</summary>
    public Tween Play()
    {
        if (Controllable(out var c))
        {
            c.Playing = true;
        }

        return this;
    }

    public Tween PlayForward()
    {
        if (Controllable(out var c))
        {
            c.Forward = true;
            c.Playing = true;
        }

        return this;
    }

    /// <summary>Plays back towards the start values; stops (alive) on reaching them.</summary>
    public Tween PlayBackwards()
    {
        if (Controllable(out var c))
        {
            c.Forward = false;
            c.Playing = true;
        }

        return this;
    }

    /// <summary>Shows the start values and pauses; the delay will run again.</summary>
    public Tween Rewind()
    {
        if (Controllable(out var c))
        {
            c.Rewind(false);
        }

        return this;
    }

    /// <summary>Rewinds and plays forwards again (start values are kept from the first play).</summary>
    public Tween Restart()
    {
        if (Controllable(out var c))
        {
            c.Rewind(true);
        }

        return this;
    }

    /// <summary>
    /// Jumps to the end and runs <c>OnComplete</c> (then dies unless auto-kill is off). A
    /// never-ending loop ends at the next end value ahead (and is finite from then on).
    /// </summary>
    public void Complete()
    {
        if (Controllable(out var c))
        {
            c.Complete();
        }
    }

    /// <summary>Stops the tween for good where it is, or at its end (running <c>OnComplete</c>) with <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (Controllable(out var c))
        {
            c.Kill(complete);
        }
    }

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, version);

    private bool Editable(out TweenCore c)
    {
        c = core!;
        return IsActive;
    }

    private bool Controllable(out TweenCore c)
    {
        c = core!;
        return IsActive && c.Parent is null;
    }
}
