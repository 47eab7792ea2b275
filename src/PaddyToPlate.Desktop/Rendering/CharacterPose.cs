using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// Where a character's limbs are for an animator state at a time in it. Angles are radians of
/// pitch about the limb's pivot; a negative pitch swings a limb forward (+z). A roll swings an arm
/// sideways first (positive toward +x), so a rolled and pitched arm reaches across the chest.
/// </summary>
internal struct CharacterPose
{
    private const float HipY = 0.36f;

    public float BodyBob;
    public float BodyLean;
    public float BodyTwist;
    public float HeadNod;
    public float ArmLeft;
    public float ArmLeftRoll;
    public float ArmRight;
    public float ArmRightRoll;
    public float LegLeft;
    public float LegRight;

    /// <summary>How far both shoulders move forward (+z), so folded arms rest in front of the chest.</summary>
    public float ArmReach;

    public string Tool;

    /// <summary>The pose sits (legs forward); a seated body does not lift its legs as it bobs.</summary>
    public bool Seated;

    /// <summary>How far the whole body sinks, so a seated diner's hips rest on a low seat.</summary>
    public float Drop;

    public static CharacterPose For(string state, float t)
    {
        var p = new CharacterPose { Tool = string.Empty };
        switch (state)
        {
            case "run":
            case "walk":
            {
                var speed = state == "run" ? 2.4f : 1.6f;
                var swing = state == "run" ? 0.75f : 0.5f;
                var phase = MathF.Sin(t * MathHelper.TwoPi * speed);
                p.LegLeft = phase * swing;
                p.LegRight = -phase * swing;
                p.ArmLeft = -phase * swing * 0.9f;
                p.ArmRight = phase * swing * 0.9f;
                p.BodyBob = MathF.Abs(MathF.Cos(t * MathHelper.TwoPi * speed)) * 0.06f;
                p.BodyLean = state == "run" ? 0.12f : 0.05f;
                break;
            }

            case "run_stole":
            {
                // A thief running off with the loot: legs at a run, the right hand up at the
                // shoulder holding the sack slung over it, the left arm pumping.
                var phase = MathF.Sin(t * MathHelper.TwoPi * 2.4f);
                p.LegLeft = phase * 0.75f;
                p.LegRight = -phase * 0.75f;
                p.ArmLeft = -phase * 0.7f;
                p.ArmRight = -2.7f + (0.08f * phase);
                p.ArmRightRoll = -0.25f;
                p.BodyBob = MathF.Abs(MathF.Cos(t * MathHelper.TwoPi * 2.4f)) * 0.06f;
                p.BodyLean = 0.1f;
                break;
            }

            case "seeding":
            {
                // A scattering throw: reach forward, flick out, back again.
                var s = MathF.Sin(t * MathHelper.TwoPi * 1.4f);
                p.ArmRight = -0.9f + (s * 0.6f);
                p.ArmRightRoll = 0.25f * s;
                p.ArmLeft = -0.3f;
                p.BodyLean = 0.12f;
                p.BodyBob = 0.015f * s;
                p.Tool = "seeding";
                break;
            }

            case "watering":
            {
                var s = MathF.Sin(t * MathHelper.TwoPi * 0.8f);
                p.ArmRight = -1.2f + (s * 0.12f);
                p.ArmLeft = -0.2f;
                p.BodyLean = 0.14f;
                p.HeadNod = 0.15f;
                p.Tool = "watering";
                break;
            }

            case "cutting":
            {
                // Fast sweeps of the sickle across the body.
                var s = MathF.Sin(t * MathHelper.TwoPi * 2.2f);
                p.ArmRight = -1.0f + (s * 0.7f);
                p.ArmRightRoll = -0.45f * s;
                p.BodyTwist = 0.25f * s;
                p.BodyLean = 0.2f;
                p.LegLeft = 0.15f;
                p.LegRight = -0.15f;
                p.Tool = "cutting";
                break;
            }

            case "eating":
            case "bar_eating":
            {
                // Seated at the table, bowl held up in the left hand, chopsticks going from the
                // bowl to the mouth; the head dips to meet them. Reads from behind by the rhythm.
                var s = MathF.Sin(t * MathHelper.TwoPi * 1.4f);
                Sit(ref p);
                p.ArmLeft = -1.35f;
                p.ArmLeftRoll = 0.35f;
                p.ArmRight = -1.55f - (0.45f * s);
                p.ArmRightRoll = -0.3f - (0.15f * s);
                p.HeadNod = 0.12f + (0.1f * MathF.Max(0f, -s));
                p.BodyLean = 0.08f;
                p.BodyBob = 0.008f * s;
                p.Tool = "eating";
                break;
            }

            case "idle_wait":
            {
                // Waiting with folded arms, weight shifting from foot to foot and the right foot
                // tapping now and then: impatience that reads even from behind.
                var sway = MathF.Sin(t * MathHelper.TwoPi * 0.35f);
                var tap = MathF.Max(0f, MathF.Sin(t * MathHelper.TwoPi * 1.6f)) * (MathF.Sin(t * MathHelper.TwoPi * 0.2f) > 0f ? 1f : 0f);
                p.ArmRight = -1.3f;
                p.ArmRightRoll = -1.05f;
                p.ArmLeft = -1.15f;
                p.ArmLeftRoll = 1.05f;
                p.ArmReach = 0.1f;
                p.BodyTwist = 0.08f * sway;
                p.BodyBob = 0.01f * (sway + 1f);
                p.HeadNod = 0.06f;
                p.LegRight = -0.22f * tap;
                break;
            }

            case "sit":
            case "sitting":
            {
                var s = MathF.Sin(t * MathHelper.TwoPi * 0.6f);
                Sit(ref p);
                p.ArmLeft = -0.55f;
                p.ArmRight = -0.55f;
                p.HeadNod = 0.04f * s;
                p.BodyBob = 0.006f * (s + 1f);
                break;
            }

            case "good":
            case "perfect":
            {
                // A happy diner bounces in the seat, arms up; "perfect" cheers twice as high.
                var s = MathF.Abs(MathF.Sin(t * MathHelper.TwoPi * 1.6f));
                var big = state == "perfect" ? 1f : 0.6f;
                Sit(ref p);
                p.ArmLeft = -1.6f - (1.0f * big * s);
                p.ArmRight = -1.6f - (1.0f * big * s);
                p.ArmLeftRoll = -0.2f;
                p.ArmRightRoll = 0.2f;
                p.BodyBob = 0.05f * big * s;
                p.HeadNod = -0.15f;
                break;
            }

            case "notgood":
            {
                // Slumped, shaking the head.
                var s = MathF.Sin(t * MathHelper.TwoPi * 1.2f);
                Sit(ref p);
                p.ArmLeft = -0.2f;
                p.ArmRight = -0.2f;
                p.BodyLean = 0.22f;
                p.HeadNod = 0.3f;
                p.BodyTwist = 0.18f * s;
                break;
            }

            case "idle_wave":
            {
                // The vendor calls the farmer over: one arm high, waving side to side.
                var s = MathF.Sin(t * MathHelper.TwoPi * 1.5f);
                p.ArmRight = -2.7f;
                p.ArmRightRoll = 0.35f * s;
                p.ArmLeft = 0.05f;
                p.BodyTwist = 0.06f * s;
                p.BodyBob = 0.01f * (s + 1f);
                p.HeadNod = -0.05f;
                break;
            }

            case "cooking":
            {
                // Behind the counter: the right hand stirs or slices, the left steadies the pot.
                var s = MathF.Sin(t * MathHelper.TwoPi * 1.8f);
                p.ArmRight = -1.1f + (0.35f * s);
                p.ArmRightRoll = -0.35f * MathF.Cos(t * MathHelper.TwoPi * 1.8f);
                p.ArmLeft = -0.9f;
                p.ArmLeftRoll = 0.3f;
                p.BodyLean = 0.1f;
                p.HeadNod = 0.18f;
                p.BodyBob = 0.01f * s;
                break;
            }

            case "happy":
            case "cheer":
            {
                var s = MathF.Abs(MathF.Sin(t * MathHelper.TwoPi * 1.8f));
                p.ArmLeft = -2.6f;
                p.ArmRight = -2.6f;
                p.BodyBob = s * 0.12f;
                break;
            }

            default:
            {
                // Idle breathing, so nobody stands frozen.
                var s = MathF.Sin(t * MathHelper.TwoPi * 0.7f);
                p.BodyBob = 0.012f * (s + 1f);
                p.ArmLeft = 0.05f * s;
                p.ArmRight = -0.05f * s;
                p.HeadNod = 0.03f * s;
                break;
            }
        }

        return p;
    }

    /// <summary>Height of the seat a seated pose rests its hips on (the bottom of the hips).</summary>
    public const float SeatHeight = 0.22f;

    /// <summary>Thighs straight out in front, the body sunk onto a seat <see cref="SeatHeight"/> high.</summary>
    private static void Sit(ref CharacterPose p)
    {
        p.LegLeft = -1.45f;
        p.LegRight = -1.45f;
        p.Seated = true;
        p.Drop = 0.12f;
    }

    /// <summary>The model-space matrix of one part in this pose.</summary>
    public readonly Matrix PartMatrix(in ModelPiece part)
    {
        var torso = Matrix.CreateTranslation(0, -HipY, 0)
            * Matrix.CreateRotationX(BodyLean)
            * Matrix.CreateRotationY(BodyTwist)
            * Matrix.CreateTranslation(0, HipY + BodyBob - Drop, 0);
        var legLift = Matrix.CreateTranslation(0, (Seated ? BodyBob : BodyBob * 0.3f) - Drop, 0);
        return part.Role switch
        {
            PieceRole.LegLeft => AboutPivot(part.Pivot, LegLeft, 0f) * legLift,
            PieceRole.LegRight => AboutPivot(part.Pivot, LegRight, 0f) * legLift,
            PieceRole.Body => torso,
            PieceRole.Head => AboutPivot(part.Pivot, HeadNod, 0f) * torso,
            PieceRole.ArmLeft or PieceRole.ToolLeft => AboutPivot(part.Pivot, ArmLeft, ArmLeftRoll) * Reach * torso,
            PieceRole.ArmRight or PieceRole.Tool => AboutPivot(part.Pivot, ArmRight, ArmRightRoll) * Reach * torso,
            _ => Matrix.Identity,
        };
    }

    private readonly Matrix Reach => Matrix.CreateTranslation(0, 0, ArmReach);

    private static Matrix AboutPivot(Vector3 pivot, float pitch, float roll) =>
        Matrix.CreateTranslation(-pivot) * Matrix.CreateRotationZ(roll) * Matrix.CreateRotationX(pitch) * Matrix.CreateTranslation(pivot);
}
