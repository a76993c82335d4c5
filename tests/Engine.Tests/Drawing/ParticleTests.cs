/*
 * Checks how many particles an emitter holds, where they fly and which settings it refuses. Most
 * tests add an emitter to a fresh Stage, play some time and read its count; the faulty settings
 * are loaded as a template instead, so that they fail before any frame.
 */
using static Vinehop.Engine.Tests.Stage;

namespace Vinehop.Engine.Tests;

public sealed class ParticleTests
{
    [Fact]
    public void A_burst_flies_the_way_its_object_is_turned_falls_and_takes_the_object_with_it()
    {
        using var stage = new Stage();
        var emitter = Add<ParticleEmitter>(emitter =>
        {
            (emitter.Spread, emitter.Speed, emitter.Gravity, emitter.Size) = (0, new(5), new(0, -4), Vector2.One);
            (emitter.Lifetime, emitter.Palette, emitter.DestroyWhenDone) = (new(2), [Green], true);
            emitter.Bursts.Add(new ParticleBurst { Count = 3 });
        });
        // Particles leave upwards at angle 0, so -90 sends them right. After 1 s they are at x = 5
        // * 1 and y = -4 * 1² / 2 = -2: gravity does not turn with the object.
        emitter.Transform.Angle = -90;

        stage.Play(1);
        Assert.Equal(3, emitter.ParticleCount);
        stage.Shows(Green, 5, -2);

        // 2.1 s in all is past the lifetime of 2 s.
        stage.Play(1.1);
        Assert.False(emitter.SceneObject.Exists());
    }

    [Theory]
    [InlineData(true, 11)]
    [InlineData(false, 0)]
    public void Only_real_time_emitters_go_on_in_a_pause(bool realTime, int expected)
    {
        using var stage = new Stage();
        Time.Scale = 0;
        var emitter = Add<ParticleEmitter>(emitter => (emitter.Rate, emitter.RealTime) = (21, realTime));
        stage.Play(0.5);

        // One particle at the start and ten more at steps of 1/21 s make 11, the last at about
        // 0.476 s.
        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void A_start_time_brings_the_particles_that_would_be_alive_by_then()
    {
        using var stage = new Stage();
        var emitter = Add<ParticleEmitter>(emitter =>
        {
            (emitter.Looping, emitter.Rate, emitter.StartTime) = (true, 10, 500.05f);
            emitter.Bursts.Add(new ParticleBurst { Time = 0.5f, Count = 100 });
        });
        // A frame of no length applies the start time without adding to it.
        stage.Frame(0);

        // The rate alone has spawned some 5,000 by then; the living are ten of those and the 100
        // of one burst.
        Assert.Equal((500.05f, 110), (emitter.PlaybackTime, emitter.ParticleCount));
    }

    [Theory]
    [InlineData("\"rate\": 1e15", "a rate of 1E+15")]
    [InlineData("\"rate\": -1", "a rate of -1")]
    [InlineData("\"maxParticles\": 2000000000", "maxParticles of 2000000000")]
    [InlineData("\"looping\": true, \"duration\": 1e-30, \"bursts\": [{ \"count\": 3 }]", "a looping burst needs a duration")]
    [InlineData("\"startTime\": 1e30", "a startTime of 1E+30")]
    [InlineData("\"bursts\": [{ \"count\": 2000000000 }]", "a burst of 2000000000")]
    public void An_emitter_that_would_spawn_without_end_in_a_frame_is_refused_as_it_is_built(string damage, string named)
    {
        using var app = new TestApp(new TestHost
        {
            Files = { ["sparks.json"] = $$"""{ "components": { "ParticleEmitter": { {{damage}} } } }""" },
        });

        var error = Assert.Throws<ContentException>(() => Assets.LoadTemplate("sparks.json"));

        // The message carries the component and the offending value, not just the file.
        Assert.Contains($"(ParticleEmitter): {named}", error.Message);
    }

    [Fact]
    public void An_emitter_whose_particles_live_for_ever_prepares_room_for_as_many_as_it_keeps()
    {
        using var stage = new Stage();
        var emitter = Add<ParticleEmitter>(emitter => (emitter.Rate, emitter.Lifetime, emitter.MaxParticles) = (90, new(1e30f), 20));
        // Rate times lifetime would ask for 9e31 places, so MaxParticles has to set the limit. Of
        // the 90 particles due in the next second, 20 are kept.
        emitter.Prepare();
        stage.Play(1);

        Assert.Equal(20, emitter.ParticleCount);
    }

    [Fact]
    public void Particles_repeat_with_the_seed_and_leave_the_games_own_draws_alone()
    {
        Assert.Equal(Run(particles: 20), Run(particles: 20));
        // Only the draw is compared, because 50 particles may well have other bounds than 20. If
        // they drew from the game's own sequence, the next number would differ.
        Assert.Equal(Run(particles: 20).Draw, Run(particles: 50).Draw);

        static (Rect? Bounds, float Draw) Run(int particles)
        {
            using var stage = new Stage();
            var emitter = Add<ParticleEmitter>(emitter => emitter.Bursts.Add(new ParticleBurst { Count = particles }));
            stage.Play(0.5);
            return (emitter.Bounds, Chance.Range(0f, 1f));
        }
    }
}
