namespace Kordavo.Server.Tests.Support;

/// <summary>A clock that always reads the time it was given.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
