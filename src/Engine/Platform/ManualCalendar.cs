namespace Vinehop.Engine;

/// <summary>A date that moves only when told to, for hosts that run faster than real time.</summary>
public sealed class ManualCalendar : TimeProvider
{
    private long utcTicks = new DateTimeOffset(2030, 6, 3, 12, 0, 0, TimeSpan.Zero).UtcTicks;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref utcTicks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref utcTicks, span.Ticks);
}
