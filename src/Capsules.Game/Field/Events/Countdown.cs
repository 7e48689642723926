namespace Capsules.Game.Field.Events;

/// <summary>The wait before an event's next appearance; it runs only while the event is away and starts over each time it comes.</summary>
public struct Countdown
{
    readonly float every;
    float left;

    public Countdown(float every)
    {
        this.every = every;
        left = every;
    }

    /// <summary>Seconds to go.</summary>
    public readonly float Left => left;

    /// <summary>Takes <paramref name="seconds"/> off; true when the wait is over, the count then starting over.</summary>
    public bool Tick(float seconds)
    {
        left -= seconds;
        if (left > 0f) return false;
        left = every;
        return true;
    }
}
