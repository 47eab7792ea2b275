using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Autoplay;

/// <summary>
/// A visit to one farming area, planned as the player arrives (<see cref="Arrive"/>) and played
/// step by step with its character's <see cref="FieldWork"/>; each area plans its own visit.
/// </summary>
public abstract class AreaVisit
{
    protected AreaVisit(GuideFollower guide, Random whim, Travel travel, FieldCharacter who)
    {
        Guide = guide;
        Whim = whim;
        Travel = travel;
        Work = new FieldWork(guide, whim, who);
    }

    protected GuideFollower Guide { get; }

    protected Random Whim { get; }

    protected Travel Travel { get; }

    protected FieldWork Work { get; }

    protected VisitPlan Plan { get; } = new();

    /// <summary>Plans the visit just begun.</summary>
    public abstract void Arrive();

    /// <summary>The visit's next step, planning another when every step is taken.</summary>
    public IEnumerable<InputFrame> Move(long coins) => Plan.Next(coins, Arrive) ?? Guide.Hands.Idle(30);
}
