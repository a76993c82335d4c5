/*
 * Drives FramePacer with a hand-moved clock, whose sleep function merely advances the time, so
 * that frame lengths can be checked exactly without waiting.
 */
namespace Vinehop.Desktop.Tests;

public sealed class FramePacerTests
{
    private readonly Stopwatch clock = new();

    [Fact]
    public void Oversleeping_neither_slows_the_rate_nor_makes_frames_uneven()
    {
        var pacer = new FramePacer(clock, duration => clock.Elapsed += duration + TimeSpan.FromMilliseconds(1));
        for (int frame = 0; frame < 50; frame++)
        {
            clock.Elapsed += TimeSpan.FromMilliseconds(frame % 10);
            Assert.Equal(0.02, pacer.AwaitNextFrame(50), precision: 6);
        }

        // Fifty frames of 20 ms make 1 s, and only the last sleep's extra millisecond remains. Had
        // the oversleeping added up, the total would be 1.05 s.
        Assert.Equal(1.001, clock.Elapsed.TotalSeconds, precision: 6);
    }

    [Fact]
    public void A_stall_is_one_long_frame_and_is_not_made_up_for()
    {
        var pacer = new FramePacer(clock, duration => clock.Elapsed += duration);
        clock.Elapsed += TimeSpan.FromSeconds(3);

        Assert.Equal(3, pacer.AwaitNextFrame(50), precision: 6);
        Assert.Equal(0.02, pacer.AwaitNextFrame(50), precision: 6);
        Assert.Equal(3.02, clock.Elapsed.TotalSeconds, precision: 6);
    }

    private sealed class Stopwatch : TimeProvider
    {
        public TimeSpan Elapsed { get; set; }

        /// <summary>
        /// One timestamp unit is one tick, so GetTimestamp can return Elapsed.Ticks unconverted.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Elapsed.Ticks;
    }
}
