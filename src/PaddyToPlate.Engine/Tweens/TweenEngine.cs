using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Engine.Tweens;

/// <summary>
/// Runs every tween of a world, once per step after the timed sequences (before LateUpdate).
/// <list type="bullet">
/// <item>Timing: a tween created during a step first advances on the next step, by that step's
/// scaled time (unscaled with <see cref="Tween.SetIndependentUpdate"/>), and completes on the step
/// where its elapsed time reaches delay + duration × loops; so a 1 s tween completes exactly 60
/// steps later, and its <c>OnComplete</c> runs in the tween phase of that step.</item>
/// <item>Start values are read when a tween first plays (after its delay), not when it is created.</item>
/// <item>Deactivated objects: tweens keep running whatever the active state of their target.
/// Destroying an object kills (without completing) every tween whose target is the object, its
/// transform or one of its components; inside a sequence such a child is silenced instead, so the
/// rest of the sequence and its callbacks still play.</item>
/// <item>Pooling: tween objects are recycled after being killed. Handles carry a version, so a
/// handle to a killed tween does nothing, even once its object serves a new tween. Ticking does
/// not allocate; the shortcuts reuse pooled objects once warmed up.</item>
/// </list>
/// </summary>
public sealed class TweenEngine
{
    private const int PREWARMED_STEPS = 8;
    private readonly World world;
    private readonly List<TweenCore> active = new();
    private readonly Stack<TweenCore> pool = new();
    private readonly Stack<TweenPath> pathPool = new();
    private readonly Stack<List<TweenCore>> listPool = new();
    // Above zero while the active list is being walked; it is compacted only when nobody walks it.
    private int walking;
    private int pendingKills;

    internal TweenEngine(World world) => this.world = world;

    /// <summary>The ease given to new tweens.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Live top-level tweens and sequences.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < active.Count; i++)
            {
                if (!active[i].Killed && active[i].Parent is null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Tween objects waiting for reuse.</summary>
    public int PooledCount => pool.Count;

    /// <summary>
    /// Makes <paramref name="tweens"/> more tween objects ahead, and child lists for
    /// <paramref name="sequences"/> of them (room for eight steps each, so a sequence's list does not
    /// grow either), and room for them all in the running list, so that many more may run at once
    /// later without making one during play. Each
    /// caller adds its own share.
    /// </summary>
    public void Prewarm(int tweens, int sequences = 0)
    {
        for (var i = 0; i < tweens; i++)
        {
            pool.Push(new TweenCore(this));
        }

        for (var i = 0; i < sequences; i++)
        {
            listPool.Push(new List<TweenCore>(PREWARMED_STEPS));
        }

        // Room for every tween made to run at once.
        active.EnsureCapacity(active.Count + pool.Count);
    }

    // ---- Transform tweens ---------------------------------------------------------------

    /// <summary>Moves to a world position.</summary>
    public Tween Move(Transform transform, Vector3 end, float duration) =>
        Vector3Tween(TweenKind.Move, transform, end, duration);

    public Tween LocalMove(Transform transform, Vector3 end, float duration) =>
        Vector3Tween(TweenKind.LocalMove, transform, end, duration);

    /// <summary>Scales (local scale) to <paramref name="end"/>.</summary>
    public Tween Scale(Transform transform, Vector3 end, float duration) =>
        Vector3Tween(TweenKind.Scale, transform, end, duration);

    public Tween Scale(Transform transform, float end, float duration) =>
        Vector3Tween(TweenKind.Scale, transform, new Vector3(end), duration);

    /// <summary>
    /// Travels to a world position in <paramref name="numJumps"/> hops, each rising
    /// <paramref name="power"/> above the straight line from start to end.
    /// </summary>
    public Tween Jump(Transform transform, Vector3 end, float power, int numJumps, float duration) =>
        JumpTween(TweenKind.Jump, transform, end, power, numJumps, duration);

    public Tween LocalJump(Transform transform, Vector3 end, float power, int numJumps, float duration) =>
        JumpTween(TweenKind.LocalJump, transform, end, power, numJumps, duration);

    /// <summary>
    /// Travels from the current world position through <paramref name="points"/> at an even speed.
    /// <paramref name="curved"/> uses a Catmull-Rom spline through the points (sampled
    /// <paramref name="resolution"/> times per segment), otherwise straight segments. The points
    /// are copied. With <see cref="Tween.SetRelative"/> they are offsets from the start.
    /// </summary>
    public Tween Path(Transform transform, IReadOnlyList<Vector3> points, float duration, int resolution = 10, bool curved = true) =>
        PathTween(TweenKind.Path, transform, points, duration, resolution, curved);

    /// <summary>As <see cref="Path"/>, in the parent's space (local positions).</summary>
    public Tween LocalPath(Transform transform, IReadOnlyList<Vector3> points, float duration, int resolution = 10, bool curved = true) =>
        PathTween(TweenKind.LocalPath, transform, points, duration, resolution, curved);

    /// <summary>Turns to world Euler angles (degrees).</summary>
    public Tween Rotate(Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest) =>
        RotateTween(TweenKind.Rotate, transform, endEuler, duration, mode);

    public Tween LocalRotate(Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest) =>
        RotateTween(TweenKind.LocalRotate, transform, endEuler, duration, mode);

    /// <summary>Turns so that the forward axis points at a world position (read when the tween starts).</summary>
    public Tween LookAt(Transform transform, Vector3 worldPoint, float duration)
    {
        var c = Rent(TweenKind.LookAt, transform, duration);
        c.Transform = transform;
        c.To = new Vector4(worldPoint, 0);
        return new Tween(c);
    }

    // ---- Value tweens -------------------------------------------------------------------

    /// <summary>Drives a value from what <paramref name="getter"/> returns when the tween starts to <paramref name="end"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        var c = Rent(TweenKind.FloatTo, null, duration);
        c.FloatGetter = getter;
        c.FloatSetter = setter;
        c.To = new Vector4(end, 0, 0, 0);
        return new Tween(c);
    }

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    {
        var c = Rent(TweenKind.VectorTo, null, duration);
        c.VectorGetter = getter;
        c.VectorSetter = setter;
        c.To = new Vector4(end, 0);
        return new Tween(c);
    }

    public Tween To(Func<Color4> getter, Action<Color4> setter, Color4 end, float duration)
    {
        var c = Rent(TweenKind.ColorTo, null, duration);
        c.ColorGetter = getter;
        c.ColorSetter = setter;
        c.To = new Vector4(end.R, end.G, end.B, end.A);
        return new Tween(c);
    }

    /// <summary>Drives a number from <paramref name="from"/> to <paramref name="to"/> (counters, volumes, amounts).</summary>
    public Tween Float(float from, float to, float duration, Action<float> setter)
    {
        var c = Rent(TweenKind.FloatValue, null, duration);
        c.FloatSetter = setter;
        c.From = new Vector4(from, 0, 0, 0);
        c.To = new Vector4(to, 0, 0, 0);
        c.ValuesCaptured = true;
        return new Tween(c);
    }

    public Tween Vector(Vector3 from, Vector3 to, float duration, Action<Vector3> setter)
    {
        var c = Rent(TweenKind.VectorValue, null, duration);
        c.VectorSetter = setter;
        c.From = new Vector4(from, 0);
        c.To = new Vector4(to, 0);
        c.ValuesCaptured = true;
        return new Tween(c);
    }

    public Tween Color(Color4 from, Color4 to, float duration, Action<Color4> setter)
    {
        var c = Rent(TweenKind.ColorValue, null, duration);
        c.ColorSetter = setter;
        c.From = new Vector4(from.R, from.G, from.B, from.A);
        c.To = new Vector4(to.R, to.G, to.B, to.A);
        c.ValuesCaptured = true;
        return new Tween(c);
    }

    /// <summary>Drives a gauge or ring fill amount; the target is the filled object.</summary>
    public Tween Fill(IFillTarget target, float end, float duration)
    {
        var c = Rent(TweenKind.Fill, target, duration);
        c.FillTarget = target;
        c.To = new Vector4(end, 0, 0, 0);
        return new Tween(c);
    }

    /// <summary>Drives an opacity; the target is the faded object.</summary>
    public Tween Fade(IAlphaTarget target, float end, float duration)
    {
        var c = Rent(TweenKind.Fade, target, duration);
        c.AlphaTarget = target;
        c.To = new Vector4(end, 0, 0, 0);
        return new Tween(c);
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="seconds"/> (a tween, so it can be killed, paused or made independent).</summary>
    public Tween Delay(float seconds, Action callback)
    {
        var c = Rent(TweenKind.Interval, null, seconds);
        c.OnComplete = callback;
        return new Tween(c);
    }

    /// <summary>An empty sequence; fill it before it first plays (the next step).</summary>
    public Sequence Sequence() => new(Rent(TweenKind.Sequence, null, 0f));

    // ---- Control by target --------------------------------------------------------------

    /// <summary>
    /// Kills the tweens and sequences whose target is <paramref name="target"/>; for a scene object
    /// also those of its transform and components. Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        walking++;
        try
        {
            var count = active.Count;
            for (var i = 0; i < count; i++)
            {
                var c = active[i];
                if (!c.Killed && c.Parent is null && Matches(c.Target, target))
                {
                    c.Kill(complete);
                    n++;
                }
            }
        }
        finally
        {
            walking--;
        }

        return n;
    }

    /// <summary>Completes (and, if auto-killed, kills) the tweens of <paramref name="target"/>.</summary>
    public int Complete(object target)
    {
        var n = 0;
        walking++;
        try
        {
            var count = active.Count;
            for (var i = 0; i < count; i++)
            {
                var c = active[i];
                if (!c.Killed && c.Parent is null && Matches(c.Target, target))
                {
                    c.Complete();
                    n++;
                }
            }
        }
        finally
        {
            walking--;
        }

        return n;
    }

    public bool IsTweening(object target)
    {
        for (var i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (!c.Killed && c.Parent is null && c.Playing && Matches(c.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills every tween of this world.</summary>
    public int KillAll(bool complete = false)
    {
        var n = 0;
        walking++;
        try
        {
            var count = active.Count;
            for (var i = 0; i < count; i++)
            {
                var c = active[i];
                if (!c.Killed && c.Parent is null)
                {
                    c.Kill(complete);
                    n++;
                }
            }
        }
        finally
        {
            walking--;
        }

        return n;
    }

    // ---- World hooks --------------------------------------------------------------------

    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        var frame = world.Time.FrameCount;
        walking++;
        try
        {
            // Tweens created during this tick (in callbacks) lie beyond `count` and wait for the next step.
            var count = active.Count;
            for (var i = 0; i < count; i++)
            {
                var c = active[i];
                if (c.Killed || c.Parent is not null || !c.Playing || c.CreatedFrame >= frame)
                {
                    continue;
                }

                c.Advance(c.Independent ? unscaledDeltaTime : deltaTime);
            }
        }
        finally
        {
            if (--walking == 0)
            {
                Compact();
            }
        }
    }

    /// <summary>The object is being destroyed: its tweens die with it.</summary>
    internal void KillAll(GameObject target)
    {
        walking++;
        try
        {
            var count = active.Count;
            for (var i = 0; i < count; i++)
            {
                var c = active[i];
                if (c.Killed || c.Parent is not null)
                {
                    continue;
                }

                if (OwnedBy(c.Target, target))
                {
                    c.Kill(false);
                }
                else if (c.IsSequence)
                {
                    SilenceChildren(c, target);
                }
            }
        }
        finally
        {
            walking--;
        }
    }

    // ---- Internals used by handles and cores ---------------------------------------------

    /// <summary>The engine that animates <paramref name="target"/>: its world's, else the running world's.</summary>
    internal static TweenEngine For(object target) => target switch
    {
        Component c => c.World.Tweens,
        Transform t => t.GameObject.World.Tweens,
        GameObject g => g.World.Tweens,
        _ => World.Current.Tweens,
    };

    internal void Invoke(Action? action) => action?.Invoke();

    internal void NoteKilled() => pendingKills++;

    // Routes and child lists are pooled apart from tweens, so that only as many exist as are in
    // use at once, whichever pooled tween happens to need one.
    internal TweenPath RentPath() => pathPool.Count > 0 ? pathPool.Pop() : new TweenPath();

    internal void ReturnPath(TweenPath path)
    {
        path.Clear();
        pathPool.Push(path);
    }

    internal List<TweenCore> RentList() => listPool.Count > 0 ? listPool.Pop() : new List<TweenCore>();

    internal void ReturnList(List<TweenCore> list)
    {
        list.Clear();
        listPool.Push(list);
    }

    internal TweenCore RentChild(TweenKind kind)
    {
        var c = Take();
        c.Kind = kind;
        c.CreatedFrame = world.Time.FrameCount;
        return c;
    }

    private static bool Matches(object? tweenTarget, object target) =>
        tweenTarget is not null && (ReferenceEquals(tweenTarget, target) || (target is GameObject go && OwnedBy(tweenTarget, go)));

    private static bool OwnedBy(object? tweenTarget, GameObject go) => tweenTarget switch
    {
        null => false,
        GameObject g => g == go,
        Transform t => t.GameObject == go,
        Component c => c.GameObject == go,
        _ => false,
    };

    private static void SilenceChildren(TweenCore seq, GameObject target)
    {
        for (var i = 0; i < seq.ChildCount; i++)
        {
            var child = seq.ChildAt(i);
            if (OwnedBy(child.Target, target))
            {
                child.Muted = true;
            }
            else if (child.IsSequence)
            {
                SilenceChildren(child, target);
            }
        }
    }

    private Tween Vector3Tween(TweenKind kind, Transform transform, Vector3 end, float duration)
    {
        var c = Rent(kind, transform, duration);
        c.Transform = transform;
        c.To = new Vector4(end, 0);
        return new Tween(c);
    }

    private Tween JumpTween(TweenKind kind, Transform transform, Vector3 end, float power, int numJumps, float duration)
    {
        var c = Rent(kind, transform, duration);
        c.Transform = transform;
        c.To = new Vector4(end, 0);
        c.JumpPower = power;
        c.JumpCount = numJumps < 1 ? 1 : numJumps;
        return new Tween(c);
    }

    private Tween PathTween(TweenKind kind, Transform transform, IReadOnlyList<Vector3> points, float duration, int resolution, bool curved)
    {
        var c = Rent(kind, transform, duration);
        c.Transform = transform;
        c.Path.SetWaypoints(points, curved, resolution);
        return new Tween(c);
    }

    private Tween RotateTween(TweenKind kind, Transform transform, Vector3 endEuler, float duration, RotateMode mode)
    {
        var c = Rent(kind, transform, duration);
        c.Transform = transform;
        c.RotateMode = mode;
        c.To = new Vector4(endEuler, 0);
        return new Tween(c);
    }

    private TweenCore Rent(TweenKind kind, object? target, float duration)
    {
        if (pool.Count == 0 && pendingKills > 0 && walking == 0)
        {
            // Tweens killed between steps go back to the pool before a new object is made.
            Compact();
        }

        var c = Take();
        c.Kind = kind;
        c.Target = target;
        c.Duration = duration > 0 && float.IsFinite(duration) ? duration : 0;
        c.Ease = kind == TweenKind.Sequence ? Ease.Linear : DefaultEase;
        c.CreatedFrame = world.Time.FrameCount;
        c.InActiveList = true;
        active.Add(c);
        return c;
    }

    private TweenCore Take() => pool.Count > 0 ? pool.Pop() : new TweenCore(this);

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < active.Count; r++)
        {
            var c = active[r];
            if (c.Killed || c.Parent is not null)
            {
                c.InActiveList = false;
                if (c.Killed && c.Parent is null)
                {
                    Recycle(c);
                }

                continue;
            }

            active[w++] = c;
        }

        active.RemoveRange(w, active.Count - w);
        pendingKills = 0;
    }

    private void Recycle(TweenCore c)
    {
        for (var i = 0; i < c.ChildCount; i++)
        {
            var child = c.ChildAt(i);
            if (child.InActiveList)
            {
                // Appended and killed before the list was compacted: the compaction recycles it.
                child.Parent = null;
            }
            else
            {
                Recycle(child);
            }
        }

        c.Reset();
        pool.Push(c);
    }
}
