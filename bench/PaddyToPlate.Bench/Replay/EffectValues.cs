/*
 * Captures a BasicEffect's parameters while a frame is recorded and writes them back when that
 * frame is replayed. FrameRecording calls Of on each applied pass, handing in the effect's
 * previous snapshot; Against compares the two and the result is kept in Changes. RecordedFrameLoop
 * later calls Set before applying the pass. A snapshot holds all values but Set writes only the
 * changed groups, so the snapshots of one effect must be replayed in recorded order, starting with
 * the one that had no predecessor.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Bench.Replay;

/// <summary>
/// A BasicEffect's parameters as they stood when a pass was applied, and which groups of them
/// differ from the previous pass applied of the same effect: the replay sets only those, as a
/// loop written by hand would.
/// </summary>
internal sealed class EffectValues
{
    private Matrix world;
    private Matrix view;
    private Matrix projection;
    private Vector3 diffuse;
    private float alpha;
    private Vector3 emissive;
    private Vector3 ambient;
    /// <summary>
    /// Values are copied out of the three lights, because the effect's DirectionalLight objects are
    /// mutable and would show later changes.
    /// </summary>
    private readonly (Vector3 Direction, Vector3 Diffuse, bool Enabled)[] lights = new (Vector3, Vector3, bool)[3];
    private bool fogEnabled;
    private Vector3 fogColor;
    private float fogStart;
    private float fogEnd;
    /// <summary>
    /// Held and compared by reference: new pixels in the same texture do not count as a change.
    /// </summary>
    private Texture2D? texture;

    public EffectChanges Changes { get; private set; }

    public static EffectValues Of(BasicEffect effect, EffectValues? previous)
    {
        var v = new EffectValues
        {
            world = effect.World,
            view = effect.View,
            projection = effect.Projection,
            diffuse = effect.DiffuseColor,
            alpha = effect.Alpha,
            emissive = effect.EmissiveColor,
            ambient = effect.AmbientLightColor,
            fogEnabled = effect.FogEnabled,
            fogColor = effect.FogColor,
            fogStart = effect.FogStart,
            fogEnd = effect.FogEnd,
            texture = effect.Texture,
        };
        for (var i = 0; i < 3; i++)
        {
            var light = Light(effect, i);
            v.lights[i] = (light.Direction, light.DiffuseColor, light.Enabled);
        }

        // With no predecessor everything is flagged, so each replayed frame begins by overwriting
        // what the previous one left on the effect. If only the world matrix moved, Changes is
        // World and Set makes a single assignment.
        v.Changes = previous is null ? EffectChanges.All : v.Against(previous);
        return v;
    }

    /// <summary>Sets on <paramref name="effect"/> the groups this pass changed.</summary>
    public void Set(BasicEffect effect)
    {
        var c = Changes;
        if ((c & EffectChanges.World) != 0)
        {
            effect.World = world;
        }

        if ((c & EffectChanges.View) != 0)
        {
            effect.View = view;
        }

        if ((c & EffectChanges.Projection) != 0)
        {
            effect.Projection = projection;
        }

        if ((c & EffectChanges.Material) != 0)
        {
            effect.DiffuseColor = diffuse;
            effect.Alpha = alpha;
            effect.EmissiveColor = emissive;
        }

        // Ambient colour belongs to this group, so a change to it alone also rewrites all three
        // lights.
        if ((c & EffectChanges.Lights) != 0)
        {
            effect.AmbientLightColor = ambient;
            for (var i = 0; i < 3; i++)
            {
                var light = Light(effect, i);
                light.Direction = lights[i].Direction;
                light.DiffuseColor = lights[i].Diffuse;
                light.Enabled = lights[i].Enabled;
            }
        }

        if ((c & EffectChanges.Fog) != 0)
        {
            effect.FogEnabled = fogEnabled;
            effect.FogColor = fogColor;
            effect.FogStart = fogStart;
            effect.FogEnd = fogEnd;
        }

        if ((c & EffectChanges.Texture) != 0)
        {
            effect.Texture = texture;
        }
    }

    private static DirectionalLight Light(BasicEffect effect, int i) => i switch
    {
        0 => effect.DirectionalLight0,
        1 => effect.DirectionalLight1,
        _ => effect.DirectionalLight2,
    };

    /// <summary>
    /// Each group tested here must cover the same fields that Set writes for it; a field missing
    /// from the test would keep a stale value in the replay.
    /// </summary>
    private EffectChanges Against(EffectValues p)
    {
        var c = EffectChanges.None;
        c |= world != p.world ? EffectChanges.World : 0;
        c |= view != p.view ? EffectChanges.View : 0;
        c |= projection != p.projection ? EffectChanges.Projection : 0;
        // One differing field flags the whole group: alpha going from 1 to 0.5 gives Material (8),
        // and Set then writes diffuse, alpha and emissive.
        c |= diffuse != p.diffuse || alpha != p.alpha || emissive != p.emissive ? EffectChanges.Material : 0;
        c |= ambient != p.ambient || !lights.AsSpan().SequenceEqual(p.lights) ? EffectChanges.Lights : 0;
        c |= fogEnabled != p.fogEnabled || fogColor != p.fogColor || fogStart != p.fogStart || fogEnd != p.fogEnd ? EffectChanges.Fog : 0;
        c |= texture != p.texture ? EffectChanges.Texture : 0;
        return c;
    }
}
