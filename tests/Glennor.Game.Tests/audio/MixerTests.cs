/*
 * Tests the mixer through what it renders and through the state of its sources and clips. Each
 * test gets a fresh game with a listener and one source, and a Recording that pulls a frame of
 * samples after each game step. The steady clips hold one value, 0.5 unless told otherwise, so a
 * recorded sample shows the gain directly. Clips built with a reader callback let a test watch,
 * count or break the fetching of samples.
 */
using System.Runtime.InteropServices;

namespace Glennor.Game.Tests;

public sealed class MixerTests : IDisposable
{
    readonly Recording m_heard = new();
    readonly TestGame m_game;
    readonly AudioSource m_source = new();

    public MixerTests() => m_game = TestGame.With(scene =>
    {
        scene.Child("Ears").Add<AudioListener>();
        scene.Child("Source").Add(m_source);
    });

    public void Dispose()
    {
        m_game.Dispose();
        m_heard.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_position_follows_the_real_clock_with_or_without_a_device(bool device)
    {
        // This overrides the output that the Recording switched on, and the zero time scale below
        // shows that game time plays no part.
        Mixer.HasOutput = device;
        Time.Scale = 0;
        (m_source.Clip, m_source.Pitch, m_source.Loop) = (Recording.Steady(1), 1.5f, true);
        m_source.Play();

        m_game.Step(60);
        // One second at 1000 samples a second and pitch 1.5 is 1500 samples, which wraps in the
        // 1000-sample loop to 500.
        Assert.InRange(m_source.TimeSamples, 499, 501);

        // The 500 samples left take a third of a second, or 20 steps, so the source still plays
        // after 19 and has ended after 21.
        m_source.Loop = false;
        m_game.Step(19);
        Assert.True(m_source.IsPlaying);
        m_game.Step(2);
        Assert.False(m_source.IsPlaying);
    }

    [Fact]
    public void Starting_turning_down_and_destroying_a_source_make_no_click()
    {
        (m_source.Clip, m_source.Loop) = (Recording.Steady(0.1f), true);
        m_source.Play();
        m_game.Step(10);
        Assert.Equal(0.5f, m_heard.Left[^1], 0.001f);

        m_source.Volume = 0.5f;
        m_game.Step(10);
        Assert.Equal(0.25f, m_heard.Left[^1], 0.001f);

        m_source.Owner.Destroy();
        m_game.Step(2);
        Assert.Equal(0, m_heard.Left[^1]);
        // Each sample is paired with the one before it, the first with silence, so the largest
        // jump covers the start, the volume change and the end.
        Assert.InRange(m_heard.Left.Prepend(0).Zip(m_heard.Left, (a, b) => Math.Abs(a - b)).Max(), 0, 0.01f);
    }

    [Theory]
    [InlineData(0, 0.5f, 0.5f)]
    [InlineData(60, 0.1f, 0.25f)]
    [InlineData(-60, 0.25f, 0.1f)]
    [InlineData(101, 0, 0)]
    public void A_source_is_heard_from_where_it_ends_the_frame(float x, float left, float right)
    {
        m_source.SpatialBlend = 1;
        m_source.PlayOneShot(Recording.Steady(1));
        // The move comes after the play call but before the step, so the frame must use the new
        // position.
        m_source.Owner.Position = new Vector3(x, 0, 0);
        m_game.Step();

        Assert.Equal(left, m_heard.Left.Max(), 0.001f);
        Assert.Equal(right, m_heard.Right.Max(), 0.001f);
    }

    [Fact]
    public void A_pile_of_one_shots_neither_clips_nor_displaces_a_loop_nor_allocates()
    {
        var loud = Recording.Steady(0.2f, 1);
        (m_source.Clip, m_source.Loop) = (Recording.Steady(1), true);
        m_source.Play();
        m_game.Step();

        // The buffer is made before the count begins, and the loop has already played for a frame,
        // so only the one-shots and the rendering are measured.
        var buffer = new short[4096];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
            m_source.PlayOneShot(loud);
        Mixer.Render(buffer);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // The one-shots last 0.2 seconds, so after two seconds only the loop is left, at its full
        // 0.5.
        m_game.Run(2);
        Assert.InRange(m_heard.Left.Max(), 0.7f, 0.99f);
        Assert.Equal(0.5f, m_heard.Left[^1], 0.001f);
    }

    [Fact]
    public void A_long_clip_is_streamed_without_a_gap_and_falls_silent_if_its_file_goes()
    {
        // Playback starts one second before the end, so two seconds of it cross the loop point.
        // Neighbouring ramp values differ by 1, so a tolerance of 0.6 catches a sample that is
        // skipped or repeated.
        const int Samples = 10 * Mixer.SampleRate, Start = Samples - Mixer.SampleRate;
        short[] ramp = [.. Enumerable.Range(0, Samples).Select(i => (short)(i % 20000))];
        bool gone = false;
        m_source.Clip = new AudioClip("long", Mixer.SampleRate, 1, Samples, (offset, buffer) =>
        {
            // The offset and length are in bytes, two to a sample, and the upper bound keeps the
            // clip from being fetched whole.
            Assert.InRange(buffer.Length, 1, 100_000);
            var file = gone ? throw new IOException() : MemoryMarshal.AsBytes(ramp.AsSpan());
            file.Slice((int)offset, buffer.Length).CopyTo(buffer);
        });
        (m_source.Loop, m_source.TimeSamples) = (true, Start);
        m_source.Play();

        m_game.Run(2);
        // The first 100 samples are left out of the comparison, as a source does not start at full
        // gain.
        for (int i = 100; i < m_heard.Left.Count; i++)
            Assert.Equal(ramp[(Start + i) % Samples], m_heard.Left[i] * short.MaxValue, 0.6f);

        gone = true;
        m_game.Run(1);
        Assert.Equal(0, m_heard.Left[^1]);
    }

    [Fact]
    public void A_fetched_clip_is_let_go_half_a_minute_after_it_was_last_heard_and_fetched_again_when_played()
    {
        short[] tone = [.. Enumerable.Range(0, 4000).Select(i => (short)(i % 2 == 0 ? 8000 : 16000))];
        int fetches = 0;
        var clip = new AudioClip("tone", Mixer.SampleRate, 1, tone.Length, (offset, buffer) =>
        {
            fetches++;
            MemoryMarshal.AsBytes(tone.AsSpan()).Slice((int)offset, buffer.Length).CopyTo(buffer);
        });
        var looping = new AudioClip("loop", 1000, 1, 1000, (offset, buffer) => buffer.Fill(0x20));
        (m_source.Clip, m_source.Loop) = (looping, true);
        m_source.Play();

        // Heard every twenty seconds, it stays; so does a loop that sounds all along.
        for (int i = 0; i < 3; i++)
        {
            m_source.PlayOneShot(clip);
            m_game.Run(20);
        }

        Assert.Equal((1, true, true), (fetches, clip.HoldsSamples, looping.HoldsSamples));

        // The clip was last played 20 seconds before this, so 15 more take its silence past 30
        // seconds, while the loop has never stopped.
        m_game.Run(15);
        Assert.False(clip.HoldsSamples);
        Assert.True(looping.HoldsSamples);

        m_source.Stop();
        // Clearing the recording makes sure that the tone found below comes from the second fetch.
        m_heard.Left.Clear();
        m_source.PlayOneShot(clip);
        m_game.Step(2);
        Assert.Equal(2, fetches);
        Assert.Contains(m_heard.Left, sample => Math.Abs(sample - 16000f / short.MaxValue) < 0.001f);

        // Both have now been silent for over 30 seconds, the loop since it was stopped.
        m_game.Run(32);
        Assert.Equal((false, false), (clip.HoldsSamples, looping.HoldsSamples));
    }
}
