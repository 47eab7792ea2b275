/*
 * Holds one tween's state and turns time into values written to its target. Advance, Complete and
 * Rewind work out a position and hand it to Goto, which captures start values on the first visit,
 * renders, and reports whether the end was newly reached. A plain tween goes on through RenderAt,
 * easing and Apply; a sequence sweeps its children, which come back into Goto through GotoLocal.
 * Callbacks run in the middle of this and may kill the tween, so Killed is tested again after
 * them. Kill raises Version, which is what makes old handles dead, and Reset clears the object for
 * its next use.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Engine.Tweens;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle. One type serves every kind (a kind tag
/// picks what <see cref="Apply"/> writes), so a single pool recycles them all.
/// <para>
/// Time model: <see cref="Position"/> runs from 0 to <see cref="Full"/> (duration × loops, the delay
/// not included). Rendering is a "go to position" operation: plain tweens compute their value from
/// the position alone; sequences sweep their children from the previous position to the new one so
/// that callbacks and start-value captures happen in timeline order.
/// </para>
/// </summary>
internal sealed class TweenCore
{
    /// <summary>Slack for float steps: 60 steps of 1/60 s must finish a 1 s tween on the 60th step.</summary>
    internal const double Epsilon = 1e-5;

    /// <summary>A step crossing more loops than this (absurdly short sequences) skips the oldest ones.</summary>
    private const int MaxLoopsPerSweep = 8;

    /// <summary>
    /// Stays null until the Children property is first read, so tweens that are not sequences rent
    /// no list. Reset gives it back.
    /// </summary>
    private List<TweenCore>? children;
    private TweenPath? path;
    /// <summary>
    /// Start time of the child or gap placed last, moved along by Shift; JoinTime exposes it so
    /// that another child can start together with that one.
    /// </summary>
    private double lastInsertAt;

    public TweenCore(TweenEngine engine)
    {
        Engine = engine;
        Reset();
    }

    public TweenEngine Engine { get; }

    // Identity and bookkeeping.
    public int Version;
    public TweenKind Kind;
    public object? Target;
    public bool Killed;
    public bool InActiveList;
    public TweenCore? Parent;
    public long CreatedFrame;

    // Timing.
    public double Duration;
    public float Delay;
    /// <summary>
    /// Negative means endless. AddChild turns that into 1, and Complete replaces it with a finite
    /// count.
    /// </summary>
    public int Loops;
    public LoopType LoopType;
    public double Position;
    /// <summary>
    /// Counts only forward time before the first play. Children of a sequence do not use it, since
    /// GotoLocal subtracts Delay from the sequence's time instead.
    /// </summary>
    public double DelayElapsed;
    public bool DelayDone;
    public bool Started;
    public bool AtEnd;
    public bool Playing;
    public bool Forward;
    public bool AutoKill;
    public bool Independent;
    public bool Relative;
    /// <summary>
    /// Once true, CaptureStart leaves the start and end values alone. MakeFrom sets it too,
    /// otherwise the first play would read the value it has just shown as the start.
    /// </summary>
    public bool ValuesCaptured;
    /// <summary>
    /// A muted tween neither reads nor writes its target, and a parent's sweep passes over it, so
    /// its callbacks do not run there either.
    /// </summary>
    public bool Muted;
    /// <summary>
    /// True while a sequence sweeps its children. Complete and Rewind refuse to run then, because
    /// they would start a second sweep inside the first; a plain Kill is still allowed and stops
    /// the loops.
    /// </summary>
    public bool Rendering;

    // Easing.
    public Ease Ease;
    public float Overshoot;
    public float Period;
    public AnimationCurve? Curve;
    public Func<float, float>? EaseFunction;

    // Values. Floats use X, vectors XYZ, colours XYZW.
    public Vector4 From;
    /// <summary>
    /// Before capture this is the value as given: an offset when Relative, Euler angles for
    /// rotations, a world point for look-at. Capture makes offsets absolute.
    /// </summary>
    public Vector4 To;
    public Quaternion QFrom;
    public Quaternion QTo;
    public RotateMode RotateMode;
    public float JumpPower;
    public int JumpCount;
    public Transform? Transform;
    public IFillTarget? FillTarget;
    public IAlphaTarget? AlphaTarget;
    public Func<float>? FloatGetter;
    public Action<float>? FloatSetter;
    public Func<Vector3>? VectorGetter;
    public Action<Vector3>? VectorSetter;
    public Func<Color4>? ColorGetter;
    public Action<Color4>? ColorSetter;
    public Action? Callback;

    // Callbacks.
    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnComplete;
    public Action? OnKill;
    public Action? OnRewind;

    // Place in a parent sequence.
    public double InsertAt;
    /// <summary>
    /// Local time, delay included, at which the parent last rendered this child; -1 means not
    /// reached in this pass, or taken back before its start.
    /// </summary>
    public double SeqLast;

    public bool Infinite => Loops < 0;

    /// <summary>Length of all loops, without the delay.</summary>
    public double Full => Loops < 0 ? double.PositiveInfinity : Duration * Loops;

    public bool IsSequence => Kind == TweenKind.Sequence;

    public TweenPath Path => path ??= Engine.RentPath();

    public List<TweenCore> Children => children ??= Engine.RentList();

    public int ChildCount => children?.Count ?? 0;

    public TweenCore ChildAt(int index) => children![index];

    /// <summary>Clears everything a previous use left behind; path and child storage go back to their own pools.</summary>
    public void Reset()
    {
        // Version is deliberately not cleared here: a handle compares its stored number with it,
        // so starting again from 0 could bring an old handle back to life. InActiveList is left as
        // it is too.
        Kind = TweenKind.None;
        Target = null;
        Killed = false;
        Parent = null;
        CreatedFrame = 0;
        Duration = 0;
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Position = 0;
        DelayElapsed = 0;
        DelayDone = false;
        Started = false;
        AtEnd = false;
        Playing = true;
        Forward = true;
        AutoKill = true;
        Independent = false;
        Relative = false;
        ValuesCaptured = false;
        Muted = false;
        Rendering = false;
        Ease = Ease.Linear;
        Overshoot = float.NaN;
        Period = float.NaN;
        Curve = null;
        EaseFunction = null;
        From = default;
        To = default;
        QFrom = Quaternion.Identity;
        QTo = Quaternion.Identity;
        RotateMode = RotateMode.Shortest;
        JumpPower = 0;
        JumpCount = 1;
        Transform = null;
        FillTarget = null;
        AlphaTarget = null;
        FloatGetter = null;
        FloatSetter = null;
        VectorGetter = null;
        VectorSetter = null;
        ColorGetter = null;
        ColorSetter = null;
        Callback = null;
        OnStart = null;
        OnUpdate = null;
        OnComplete = null;
        OnKill = null;
        OnRewind = null;
        InsertAt = 0;
        SeqLast = -1;
        lastInsertAt = 0;
        if (path is not null)
        {
            Engine.ReturnPath(path);
            path = null;
        }

        if (children is not null)
        {
            Engine.ReturnList(children);
            children = null;
        }
    }

    // ---- Top-level playback -------------------------------------------------------------

    /// <summary>Moves a top-level tween by one step's time.</summary>
    public void Advance(double dt)
    {
        // A step without time changes nothing, so at time scale 0 neither the delay nor the
        // callbacks move on.
        if (dt <= 0 || !Playing)
        {
            return;
        }

        // Already at the start while running backwards: it stops without OnRewind, which belongs
        // to arriving there.
        if (!Forward && Position <= 0)
        {
            Playing = false;
            return;
        }

        if (Duration <= 0)
        {
            // Nothing to repeat: an empty tween or sequence ends on its first step.
            Loops = 1;
        }

        // The part of the step beyond the delay is played at once, so no time is lost. With a
        // delay of 0.5 and steps of 0.2, the third step brings the sum to 0.6 and the tween starts
        // at 0.1.
        if (!DelayDone && Forward)
        {
            DelayElapsed += dt;
            if (DelayElapsed + Epsilon < Delay)
            {
                return;
            }

            DelayDone = true;
            dt = Math.Max(0, DelayElapsed - Delay);
        }

        var previous = Position;
        double next;
        if (Forward)
        {
            next = previous + dt;
            // Landing exactly on Full matters, since the end is recognised by comparing with it; a
            // rounding shortfall would otherwise cost one more step.
            if (!Infinite && next >= Full - Epsilon)
            {
                next = Full;
            }
        }
        else
        {
            next = previous - dt;
            if (next <= Epsilon)
            {
                next = 0;
            }
        }

        var reachedEnd = Goto(next, Forward, true);
        // A callback inside Goto may have killed the tween, and its state must not be touched
        // further.
        if (Killed)
        {
            return;
        }

        if (Forward)
        {
            // Position is read again rather than taken from the local, because a callback may have
            // rewound the tween meanwhile. If it was already resting at its end, reachedEnd is
            // false and it stops without a second OnComplete.
            if (!Infinite && Position >= Full)
            {
                Playing = false;
                if (reachedEnd)
                {
                    FinishCompletion();
                }
            }
        }
        else if (Position <= 0)
        {
            Playing = false;
            if (previous > 0)
            {
                Engine.Invoke(OnRewind);
            }
        }
    }

    public void Complete()
    {
        if (Killed || Parent is not null || Rendering)
        {
            return;
        }

        // With Duration 2 and Position 5 the count is floor(2.5) + 1 = 3, so the end is at 6. For
        // yoyo at Position 3 the count is 2, but the second pass ends at the start value, so it
        // becomes 3.
        if (Infinite)
        {
            // An endless tween ends with the pass it is in (or the next forward one, for yoyo).
            var loops = Duration <= 0 ? 1 : (int)Math.Floor((Position / Duration) + 1e-9) + 1;
            if (LoopType == LoopType.Yoyo && ((loops - 1) & 1) == 1)
            {
                loops++;
            }

            Loops = loops;
        }

        DelayDone = true;
        // Remembered before the jump so that completing a tween already resting at its end does
        // not run OnComplete again.
        var wasAtEnd = AtEnd;
        Goto(Full, true, true);
        if (Killed)
        {
            return;
        }

        Playing = false;
        if (!wasAtEnd)
        {
            FinishCompletion();
        }
    }

    public void Kill(bool complete)
    {
        if (Killed)
        {
            return;
        }

        if (complete)
        {
            // Completing may already kill an auto-kill tween; the check after it keeps OnKill from
            // running twice.
            Complete();
            if (Killed)
            {
                return;
            }
        }

        // The state is changed before OnKill runs, so the handler sees dead handles and a nested
        // Kill returns at once. Children die with the sequence, but their own OnKill is not
        // invoked.
        Killed = true;
        Playing = false;
        Version++;
        KillChildren(this);
        Engine.NoteKilled();
        Engine.Invoke(OnKill);
    }

    public void Rewind(bool play)
    {
        if (Killed || Parent is not null || Rendering)
        {
            return;
        }

        // The start is shown with callbacks off, so only this tween's OnRewind runs, below.
        // Started stays true: a replay keeps the captured values and does not run OnStart again. A
        // tween that has not played yet has nothing to restore.
        if (Started)
        {
            Goto(0, false, false);
            if (Killed)
            {
                return;
            }
        }

        Position = 0;
        AtEnd = false;
        DelayDone = false;
        DelayElapsed = 0;
        Forward = true;
        Playing = play;
        Engine.Invoke(OnRewind);
    }

    /// <summary>
    /// "From" mode: the current value becomes the end, the given one (or current + given when
    /// relative) the start, and the start is shown at once.
    /// </summary>
    public void MakeFrom(bool relative)
    {
        // Needs a tween that has not started. Captured values block a second call, which would
        // otherwise take the displayed start for the end; kinds with both values given are exempt,
        // as they only swap them.
        if (Started || Killed || (ValuesCaptured && !IsExplicitValueKind()))
        {
            return;
        }

        Relative |= relative;
        switch (Kind)
        {
            case TweenKind.FloatValue:
            case TweenKind.VectorValue:
            case TweenKind.ColorValue:
                (From, To) = (To, From);
                break;
            case TweenKind.Rotate:
            case TweenKind.LocalRotate:
            {
                var current = Kind == TweenKind.Rotate ? Transform!.Rotation : Transform!.LocalRotation;
                var given = new Vector3(To.X, To.Y, To.Z);
                var currentEuler = MathUtil.ToEuler(current);
                // Current angle 30 and given 90 play from 90 to 30, or from 120 to 30 when
                // relative. Both the angles and the quaternions are filled, because RotateMode
                // decides later which pair is used.
                var startEuler = Relative ? currentEuler + given : given;
                From = new Vector4(startEuler, 0);
                To = new Vector4(currentEuler, 0);
                QFrom = MathUtil.FromEuler(startEuler);
                QTo = current;
                break;
            }

            case TweenKind.Move:
            case TweenKind.LocalMove:
            case TweenKind.Scale:
            case TweenKind.Jump:
            case TweenKind.LocalJump:
            case TweenKind.FloatTo:
            case TweenKind.VectorTo:
            case TweenKind.ColorTo:
            case TweenKind.Fill:
            case TweenKind.Fade:
            {
                var current = ReadCurrent();
                // With a current value of 2 and a given 5, the tween runs from 5 to 2, or from 7
                // to 2 when relative.
                From = Relative ? current + To : To;
                To = current;
                break;
            }

            default:
                // Returns before ValuesCaptured is set, so paths and look-at tweens still capture
                // normally at their first play.
                return;
        }

        ValuesCaptured = true;
        if (!Muted)
        {
            Apply(0f, 0);
        }
    }

    // ---- Rendering ----------------------------------------------------------------------

    /// <summary>
    /// Shows the tween at <paramref name="next"/> (0 … Full). Returns true when this call took it to
    /// its end while moving forward; the caller then runs the completion.
    /// </summary>
    public bool Goto(double next, bool forward, bool fire)
    {
        var previous = Position;
        Position = next;
        // Values are captured before OnStart, so a handler that moves the target does not alter
        // the start. A sequence captures nothing itself; its children do so when the sweep reaches
        // them. A silent first visit uses up OnStart.
        if (!Started)
        {
            Started = true;
            if (!IsSequence)
            {
                CaptureStart();
            }

            if (fire)
            {
                Engine.Invoke(OnStart);
                if (Killed)
                {
                    return false;
                }
            }
        }

        if (IsSequence)
        {
            Rendering = true;
            try
            {
                RenderSequence(previous, next, forward, fire);
            }
            finally
            {
                // Runs even if a setter or callback throws; a flag left set would make Complete
                // and Rewind do nothing from then on.
                Rendering = false;
            }

            if (Killed)
            {
                return false;
            }
        }
        else if (Kind != TweenKind.Interval && Kind != TweenKind.Callback && !Muted)
        {
            RenderAt(next);
        }

        var wasAtEnd = AtEnd;
        // A zero-length tween is at position 0 in both directions, so only a forward visit counts
        // as its end. The backward visit clears AtEnd, which lets a callback fire again in the
        // next pass.
        AtEnd = !Infinite && next >= Full && (forward || Full > 0);
        var reached = forward && AtEnd && !wasAtEnd;
        if (Kind == TweenKind.Callback && reached && fire)
        {
            Engine.Invoke(Callback);
            if (Killed)
            {
                return false;
            }
        }

        if (fire)
        {
            Engine.Invoke(OnUpdate);
        }

        return reached && !Killed;
    }

    private void FinishCompletion()
    {
        // The version is kept because a handler may kill the tween and the object could then serve
        // another one. Playing shows a restart or reversal, and AtEnd a rewind; in those cases the
        // tween stays alive.
        var version = Version;
        Engine.Invoke(OnComplete);
        // The handler may have restarted, reversed or killed the tween.
        if (Version == version && !Killed && AutoKill && !Playing && AtEnd)
        {
            Kill(false);
        }
    }

    private void RenderAt(double position)
    {
        float raw;
        var loop = 0;
        // The end belongs to the last pass, not to the start of one more. With Duration 2 and 3
        // loops, position 5 gives loop 2 at 0.5, and position 6 gives loop 2 at 1.
        if (Duration <= 0 || (!Infinite && position >= Full))
        {
            raw = 1f;
            loop = Duration <= 0 ? 0 : Loops - 1;
        }
        else
        {
            // The small addition lets a quotient just under a whole number count as the next loop.
            // The local time can then come out slightly negative, which is why it is held at 0
            // below.
            loop = (int)Math.Floor((position / Duration) + 1e-9);
            if (loop < 0)
            {
                loop = 0;
            }

            var local = position - (loop * Duration);
            raw = local <= 0 ? 0f : (float)Math.Min(1.0, local / Duration);
        }

        // Odd passes are mirrored before easing, so the way back retraces the same curve.
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            raw = 1f - raw;
        }

        Apply(EvaluateEase(raw), LoopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>
    /// A function wins over a curve, and a curve over the named ease. The SetEase overloads clear
    /// the sources that would outrank their own.
    /// </summary>
    private float EvaluateEase(float t)
    {
        if (EaseFunction is not null)
        {
            return t >= 1f ? EaseFunction(1f) : EaseFunction(t);
        }

        if (Curve is not null)
        {
            return Curve.EvaluateNormalized(t);
        }

        return Easing.Evaluate(Ease, t, Overshoot, Period);
    }

    private static Vector4 Lerp(Vector4 a, Vector4 b, float t)
    {
        // This form returns the end points exactly at t = 0 and t = 1.
        if (t == 1f)
        {
            return b;
        }

        // Values of t outside 0 to 1 extrapolate, which is how overshooting eases go past the end.
        return t == 0f ? a : (a * (1f - t)) + (b * t);
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    private void Apply(float e, int incrementLoop)
    {
        var v = Lerp(From, To, e);
        // Incremental loops add the whole distance for each finished pass: from 0 to 10 in loop 2
        // at 0.5 gives 5 + 20 = 25.
        if (incrementLoop > 0)
        {
            v += (To - From) * incrementLoop;
        }

        switch (Kind)
        {
            case TweenKind.Move:
                Transform!.Position = Xyz(v);
                break;
            case TweenKind.LocalMove:
                Transform!.LocalPosition = Xyz(v);
                break;
            case TweenKind.Scale:
                Transform!.LocalScale = Xyz(v);
                break;
            case TweenKind.Jump:
            case TweenKind.LocalJump:
            {
                var p = Xyz(v);
                // Each jump is a parabola that peaks at JumpPower in its middle. With 2 jumps and
                // e = 0.25, phase and f are 0.5, so the added height is JumpPower × 4 × 0.25. At
                // whole phases f is 0 and the object is on the line. Clamping keeps an
                // overshooting ease from beginning another jump.
                var phase = Math.Clamp(e, 0f, 1f) * JumpCount;
                var f = phase - MathF.Floor(phase);
                if (f > 0f)
                {
                    p.Y += JumpPower * 4f * f * (1f - f);
                }

                if (Kind == TweenKind.Jump)
                {
                    Transform!.Position = p;
                }
                else
                {
                    Transform!.LocalPosition = p;
                }

                break;
            }

            case TweenKind.Path:
            case TweenKind.LocalPath:
            {
                var p = Path.Evaluate(e);
                // The offset added above does not reach paths, whose points live in the path
                // object, so the distance from its start to its end is added here.
                if (incrementLoop > 0)
                {
                    p += (Path.End - Path.Start) * incrementLoop;
                }

                if (Kind == TweenKind.Path)
                {
                    Transform!.Position = p;
                }
                else
                {
                    Transform!.LocalPosition = p;
                }

                break;
            }

            case TweenKind.Rotate:
            case TweenKind.LocalRotate:
            case TweenKind.LookAt:
            {
                Quaternion q;
                // Interpolating the angles keeps turns of more than a full circle, which
                // quaternions cannot express. Look-at is excluded because its To holds a point,
                // not angles. Incremental offsets are in v, so they affect only this branch.
                if (RotateMode == RotateMode.Beyond360 && Kind != TweenKind.LookAt)
                {
                    q = MathUtil.FromEuler(Xyz(v));
                }
                else
                {
                    q = e == 1f ? QTo : e == 0f ? QFrom : Quaternion.Slerp(QFrom, QTo, e);
                }

                if (Kind == TweenKind.LocalRotate)
                {
                    Transform!.LocalRotation = q;
                }
                else
                {
                    Transform!.Rotation = q;
                }

                break;
            }

            case TweenKind.FloatTo:
            case TweenKind.FloatValue:
                FloatSetter!(v.X);
                break;
            case TweenKind.VectorTo:
            case TweenKind.VectorValue:
                VectorSetter!(Xyz(v));
                break;
            case TweenKind.ColorTo:
            case TweenKind.ColorValue:
                ColorSetter!(new Color4(v.X, v.Y, v.Z, v.W));
                break;
            case TweenKind.Fill:
                FillTarget!.FillAmount = v.X;
                break;
            case TweenKind.Fade:
                AlphaTarget!.Alpha = v.X;
                break;
        }
    }

    private bool IsExplicitValueKind() => Kind is TweenKind.FloatValue or TweenKind.VectorValue or TweenKind.ColorValue;

    private Vector4 ReadCurrent()
    {
        switch (Kind)
        {
            case TweenKind.Move:
            case TweenKind.Jump:
            case TweenKind.Path:
                return new Vector4(Transform!.Position, 0);
            case TweenKind.LocalMove:
            case TweenKind.LocalJump:
            case TweenKind.LocalPath:
                return new Vector4(Transform!.LocalPosition, 0);
            case TweenKind.Scale:
                return new Vector4(Transform!.LocalScale, 0);
            case TweenKind.FloatTo:
                return new Vector4(FloatGetter!(), 0, 0, 0);
            case TweenKind.VectorTo:
                return new Vector4(VectorGetter!(), 0);
            case TweenKind.ColorTo:
            {
                var c = ColorGetter!();
                return new Vector4(c.R, c.G, c.B, c.A);
            }

            case TweenKind.Fill:
                return new Vector4(FillTarget!.FillAmount, 0, 0, 0);
            case TweenKind.Fade:
                return new Vector4(AlphaTarget!.Alpha, 0, 0, 0);
            default:
                return From;
        }
    }

    /// <summary>Reads the start value when the tween first plays (not when it is created).</summary>
    private void CaptureStart()
    {
        // A muted tween returns without marking its values as captured, so nothing is read from
        // its target.
        if (ValuesCaptured || Muted)
        {
            return;
        }

        ValuesCaptured = true;
        switch (Kind)
        {
            case TweenKind.Path:
            case TweenKind.LocalPath:
                Path.Build(Xyz(ReadCurrent()), Relative);
                return;
            case TweenKind.Rotate:
            case TweenKind.LocalRotate:
            {
                var current = Kind == TweenKind.Rotate ? Transform!.Rotation : Transform!.LocalRotation;
                var startEuler = MathUtil.ToEuler(current);
                // A relative turn of 360 from angle 30 gives an end of 390. The angles keep that
                // full turn for Beyond360, while the quaternion built from them describes the
                // starting orientation again.
                var endEuler = Relative ? startEuler + Xyz(To) : Xyz(To);
                From = new Vector4(startEuler, 0);
                To = new Vector4(endEuler, 0);
                QFrom = current;
                QTo = MathUtil.FromEuler(endEuler);
                return;
            }

            case TweenKind.LookAt:
            {
                QFrom = Transform!.Rotation;
                var direction = Xyz(To) - Transform.Position;
                // A point within about a millionth of a unit gives no usable direction, so the
                // current rotation is kept as the end.
                QTo = direction.LengthSquared() > 1e-12f ? MathUtil.LookRotation(direction, Vector3.UnitY) : QFrom;
                return;
            }

            case TweenKind.Interval:
            case TweenKind.Callback:
            case TweenKind.Sequence:
            case TweenKind.FloatValue:
            case TweenKind.VectorValue:
            case TweenKind.ColorValue:
                return;
            default:
                From = ReadCurrent();
                // A start of 2 with an offset of 3 makes the end 5. This happens once, guarded by
                // ValuesCaptured, so a restart does not add the offset again.
                if (Relative)
                {
                    To += From;
                }

                return;
        }
    }

    // ---- Sequences ----------------------------------------------------------------------

    public void AddChild(TweenCore child, double at, bool prepend)
    {
        // Having a parent makes the handle's playback controls do nothing, so from here only the
        // sequence moves the child.
        child.Parent = this;
        child.SeqLast = -1;
        child.Playing = true;
        if (child.Loops < 0)
        {
            // A never-ending child would make the sequence never end.
            child.Loops = 1;
        }

        // A delay of 0.5 and two loops of 1 second take 2.5 seconds. Later changes to these would
        // not be reflected in the sequence's length, so the handle refuses delay and loop changes
        // once a parent is set.
        var length = child.Delay + child.Full;
        if (prepend)
        {
            // The existing children must move before the new one is inserted, or it would be
            // shifted as well. Shift also lengthens the sequence, so Duration needs no further
            // change.
            Shift(length);
            child.InsertAt = 0;
            Children.Insert(0, child);
            lastInsertAt = 0;
            return;
        }

        child.InsertAt = at;
        Children.Add(child);
        lastInsertAt = at;
        if (at + length > Duration)
        {
            Duration = at + length;
        }
    }

    public double JoinTime => lastInsertAt;

    public void AppendInterval(double seconds)
    {
        // The gap counts as the last placed item: after appending 1 second to a sequence of 2,
        // JoinTime is 2 and Duration is 3.
        lastInsertAt = Duration;
        Duration += Math.Max(0, seconds);
    }

    public void Shift(double seconds)
    {
        seconds = Math.Max(0, seconds);
        for (var i = 0; i < ChildCount; i++)
        {
            children![i].InsertAt += seconds;
        }

        lastInsertAt += seconds;
        Duration += seconds;
    }

    /// <summary>
    /// Works through nested sequences and raises each version so that handles to the children die
    /// too. Already killed children are left alone.
    /// </summary>
    private static void KillChildren(TweenCore seq)
    {
        for (var i = 0; i < seq.ChildCount; i++)
        {
            var c = seq.children![i];
            if (!c.Killed)
            {
                c.Killed = true;
                c.Playing = false;
                c.Version++;
                KillChildren(c);
            }
        }
    }

    /// <summary>
    /// Duration must be above 0 here. The exact end counts as the last loop, so with Duration 2 and
    /// 3 loops position 6 gives loop 2, not 3.
    /// </summary>
    private int LoopOf(double position)
    {
        if (!Infinite && position >= Full)
        {
            return Loops - 1;
        }

        var loop = (int)Math.Floor((position / Duration) + 1e-9);
        return loop < 0 ? 0 : loop;
    }

    private void RenderSequence(double previous, double next, bool forward, bool fire)
    {
        var d = Duration;
        if (d <= 0)
        {
            Sweep(0, forward, fire);
            return;
        }

        var lp = LoopOf(previous);
        var ln = LoopOf(next);
        // Time inside the target loop; at the very end this is the full Duration rather than 0.
        var an = Math.Clamp(next - (ln * d), 0, d);
        if (lp == ln)
        {
            SweepLoop(lp, an, forward, fire);
            return;
        }

        // Crossing loops finishes the old pass first, then plays those between, then part of the
        // new one. From 1.5 to 4.5 with Duration 2, loop 0 runs to 2, loop 1 runs whole and loop 2
        // runs to 0.5. A jump from loop 0 to loop 20 resumes at loop 12.
        if (forward)
        {
            SweepLoop(lp, d, true, fire);
            for (var k = Math.Max(lp + 1, ln - MaxLoopsPerSweep); k <= ln && !Killed; k++)
            {
                if (LoopType != LoopType.Yoyo)
                {
                    // A restarted pass shows every child at its start again, latest first.
                    Sweep(0, false, false);
                    ResetChildMarks();
                }

                SweepLoop(k, k == ln ? an : d, true, fire);
            }
        }
        else
        {
            SweepLoop(lp, 0, false, fire);
            for (var k = Math.Min(lp - 1, ln + MaxLoopsPerSweep); k >= ln && !Killed; k--)
            {
                // Before a pass is played backwards, the children are silently put at its end.
                // Yoyo needs no such jump, since neighbouring passes meet at the same time.
                // Incremental is treated like Restart here.
                if (LoopType != LoopType.Yoyo)
                {
                    Sweep(d, true, false);
                }

                SweepLoop(k, k == ln ? an : 0, false, fire);
            }
        }
    }

    private void SweepLoop(int loop, double localTo, bool forward, bool fire)
    {
        // An odd yoyo pass runs the timeline in reverse: with Duration 2, local time 0.5 becomes
        // sequence time 1.5 and the direction flips. Children therefore see a backward move and do
        // not complete in that pass.
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            Sweep(Duration - localTo, !forward, fire);
        }
        else
        {
            Sweep(localTo, forward, fire);
        }
    }

    private void ResetChildMarks()
    {
        for (var i = 0; i < ChildCount; i++)
        {
            children![i].SeqLast = -1;
        }
    }

    /// <summary>Brings every child to the sequence time <paramref name="to"/>, in timeline order for the direction.</summary>
    private void Sweep(double to, bool forward, bool fire)
    {
        var count = ChildCount;
        if (forward)
        {
            for (var i = 0; i < count && !Killed; i++)
            {
                var c = children![i];
                if (c.Muted || to < c.InsertAt)
                {
                    continue;
                }

                // Capping at the child's length gives a finished child the same value on later
                // steps, so it is skipped and stops writing. Otherwise it would keep competing
                // with a later child on the same target.
                var local = Math.Min(to - c.InsertAt, c.Delay + c.Full);
                if (local == c.SeqLast)
                {
                    continue;
                }

                c.SeqLast = local;
                c.GotoLocal(local, true, fire);
            }
        }
        else
        {
            // Running latest first lets the earliest child write last, so a target shared by
            // several children ends up at its original value. Children not yet reached are
            // skipped, which keeps them from capturing a start value too early.
            for (var i = count - 1; i >= 0 && !Killed; i--)
            {
                var c = children![i];
                if (c.Muted || c.SeqLast < 0)
                {
                    continue;
                }

                var local = to - c.InsertAt;
                if (local <= 0)
                {
                    // Marking it as not reached lets the next forward pass play the child again
                    // from its start.
                    c.SeqLast = -1;
                    c.GotoLocal(0, false, fire);
                    continue;
                }

                local = Math.Min(local, c.Delay + c.Full);
                if (local == c.SeqLast)
                {
                    continue;
                }

                c.SeqLast = local;
                c.GotoLocal(local, false, fire);
            }
        }
    }

    /// <summary>Renders a child at a time measured from its insertion point (its delay included).</summary>
    private void GotoLocal(double local, bool forward, bool fire)
    {
        var p = local - Delay;
        if (p < 0)
        {
            // Inside its delay, a child that has played before shows its start value, while one
            // that has not leaves its target untouched.
            if (Started)
            {
                Goto(0, forward, fire);
            }

            return;
        }

        // With a delay of 0.5, local time 1.2 is position 0.7. Only OnComplete runs here, without
        // the auto-kill of a top-level tween, because the sequence may still rewind or repeat the
        // child.
        if (Goto(Math.Min(p, Full), forward, fire) && fire)
        {
            Engine.Invoke(OnComplete);
        }
    }
}
