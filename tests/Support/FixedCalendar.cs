namespace Vornhald.Support;

/// <summary>A date that stands still, so that what is seeded from the clock repeats.</summary>
public sealed class FixedCalendar : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2024, 6, 6, 6, 30, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;
}
